namespace Brevane.Apps.Playback.Global;

/// <summary>Stops its clip on the global media player when clicked.</summary>
public sealed class MediaStopButton : MediaButtonBase, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        SetButtonClip();
        Media.Stop(buttonClip);
    }
}
