/*
 * Builds a static welcome page whose button leads to the list of chats. The list belongs to the
 * GenericChatView around this screen, which ChatScreen looks up when the screen is created.
 */
namespace Brevane.Apps.Chats.Generic;

/// <summary>The front page of a generic messenger, which leads on to its chats.</summary>
public sealed class ChatLandingScreen : ChatScreen
{
    public static readonly Template<ChatLandingScreen> Template = new(screen => Page(
        Column(Space.M, padding: (Space.Margin, Space.XXL)).Holding(
            Column(Space.M, align: Alignment.Centre).Grow().Holding(
                Panel(Tone.Line, Corners.Round).Square(320).Holding(
                    Panel(Tone.Accent, Corners.Round).Square(224).Do(disc => disc.Shadow = Palette.Lift)
                        .Holding(Icon(Icons.Chat, 128, Tone.OnAccent))),
                Gap(Space.S),
                Markup(Font.Heading, text: "{loc:CHAT_LANDING_TITLE}", align: Alignment.Centre),
                Markup(Font.Body, Tone.Muted, "{loc:CHAT_LANDING_TEXT}", Alignment.Centre)),
            Button("{loc:CHAT_LANDING_OPEN}", screen.OpenChats))));

    /// <summary>
    /// Without an app nothing happens; outside a GenericChatView the app is asked to push null.
    /// </summary>
    private void OpenChats() => App?.PushScreen(ParentChatView?.ConnectionsScreen);
}
