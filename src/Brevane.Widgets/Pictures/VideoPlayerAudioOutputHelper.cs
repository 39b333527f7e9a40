namespace Brevane.Widgets.Pictures;

/// <summary>Sends the sound of the video player on its node the way of a sound source: its group, volume and muting.</summary>
public sealed class VideoPlayerAudioOutputHelper(SoundSource audioSource) : Component
{
    private VideoPlayer? _videoPlayer;

    protected override void OnCreated() => _videoPlayer = Node.Get<VideoPlayer>();

    protected override void OnEnabled()
    {
        _videoPlayer?.Enabled = false;
        _videoPlayer?.Output = audioSource;
        _videoPlayer?.Enabled = true;
    }
}
