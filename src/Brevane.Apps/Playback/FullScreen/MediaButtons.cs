namespace Brevane.Apps.Playback.FullScreen;

/// <summary>The white buttons that lie over a picture.</summary>
public static class MediaButtons
{
    /// <summary>A cross in the top right corner.</summary>
    public static Button Close(Action close) =>
        Create(Icons.Close, "MEDIA_CLOSE", close, Palette.Scrim).At(Alignment.TopRight, -Space.M, -Space.M);

    /// <param name="key">The key of the text that describes the button.</param>
    public static Button Create(Sprite icon, string key, Action click, Ink? fill = null, float size = Space.Target) =>
        IconButton(icon, LocalizationManager.Localize(key)!, click, Colour.White, fill, size);
}
