namespace Brevane.Apps.Music;

/// <summary>The music app's one screen: the episode's playlist, over a bar with the current track.</summary>
public sealed class VozazApp : AppScreen
{
    private static readonly Palette Colours = new(
        Colour.Hex(0x140F1F), Colour.Hex(0x2B2142), Colour.Hex(0x3A2D58), Colour.White,
        Colour.Hex(0xA79FBD), Colour.Hex(0xE8558D));

    /// <summary>The colour at the top of the playlist, which the header takes so that the two read as one.</summary>
    public static readonly Colour HeadingColour = Colour.Hex(0x5B2F7A);

    public static readonly Template<VozazApp> Template = new(screen => Page(
        screen.PlaylistScreen = VozazPlaylistScreen.Template.Build(),
        screen.PlayBar = VozazPlayBar.Template.Build())
        .With(new PaletteScope(Colours)));

    public VozazPlaylistScreen PlaylistScreen { get; private set; } = null!;
    public VozazPlayBar PlayBar { get; private set; } = null!;

    public override HeaderStyle? OwnHeaderStyle =>
        StandardHeaders.Over(Colours, GetVidovevedar()?.DefaultHeaderStyle?.ServiceProviderStr ?? "", HeadingColour);

    public void ShowPlaylistScreen()
    {
        var library = GlobalMusicPlayer.Current.Library;
        PlaylistScreen.SetPlaylistMetaData(library?.playlistName ?? "", library?.playlistAuthor ?? "");
        PlaylistScreen.PopulateList(library?.GetAllTrackIds() ?? []);
    }

    protected override void AnimateShow(ScreenComponent screen, ScreenTransition transition)
    {
        base.AnimateShow(screen, transition);
        PlayBar.Init();
        ShowPlaylistScreen();
    }

    protected override void OnCompleteHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnCompleteHideScreen(screen, transition);
        PlaylistScreen.Clear();
        PlayBar.Clear();
    }
}
