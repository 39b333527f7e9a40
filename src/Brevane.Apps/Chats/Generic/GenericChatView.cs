/*
 * Builds three screens under an inactive node, all in one palette, and publishes itself in the
 * value store when it is created. GenericChatApp looks there in its constructor, adds the screens
 * and makes the landing screen its main one, so the view must exist before the app does.
 */
namespace Brevane.Apps.Chats.Generic;

/// <summary>The three screens of a messenger with a look of its own. They wait here until an app takes them.</summary>
public sealed class GenericChatView : AppView
{
    public const string StoreId = "VIEW_GENERIC_CHAT";

    private static readonly Palette Colours =
        Palette.Light with { Background = Colour.Hex(0xEAF1F6), Accent = Colour.Hex(0x1668A8) };

    public static readonly Template<GenericChatView> Template = new(view => new Node().Inactive().Holding(
        view.LandingScreen = Dress(ChatLandingScreen.Template),
        view.ConnectionsScreen = Dress(ChatAppScreen.Template),
        view.MessageScreen = Dress(ChatMessagesAppScreen.Template)));

    public AppScreen LandingScreen { get; private set; } = null!;

    public ChatAppScreen ConnectionsScreen { get; private set; } = null!;

    public ChatMessagesAppScreen MessageScreen { get; private set; } = null!;

    public AppScreen[] Screens => [LandingScreen, ConnectionsScreen, MessageScreen];

    protected override void OnCreated() => Transient.SetObject(StoreId, this);

    private static T Dress<T>(Template<T> template) where T : AppScreen, new()
    {
        var screen = template.Build().With(new PaletteScope(Colours));
        // The app registers each screen under this id, so the three ids must differ.
        screen.Id = "Generic" + template.Name;
        screen.SetHeaderStyleConfig(StandardHeaders.App);
        return screen;
    }
}
