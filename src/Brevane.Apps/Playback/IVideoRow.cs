namespace Brevane.Apps.Playback;

/// <summary>A chat or feed row that shows the picture of its screen's shared player.</summary>
public interface IVideoRow
{
    /// <summary>Called when the row's media starts to play, to point the shared player's pictures at the row.</summary>
    void SetNewVideoTextureRenderer(ListItemMediaPlayer mediaPlayer);
}
