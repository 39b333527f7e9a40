namespace Brevane.Apps.Playback;

/// <summary>
/// The first picture of a clip, for a row to show while its video has not started or waits for another row's to finish,
/// where the clip has no still of its own. Its decoder is let go as soon as the picture has come.
/// </summary>
/// <remarks>The node that holds it must hold its <see cref="Player"/> too.</remarks>
public sealed class FirstFrame : Component
{
    private VideoClip? _clip;
    private bool _taken;

    public VideoPlayer Player { get; } = new() { Mute = true };

    /// <summary>Holds the picture once it has come, and is blank until then.</summary>
    public Texture Texture => Player.Texture;

    /// <summary>Takes the first picture of another clip; none leaves the texture blank.</summary>
    public void Take(VideoClip? clip)
    {
        if (clip == _clip)
            return;

        (_clip, _taken) = (clip, false);
        Player.Prepared -= Keep;
        Player.Clip = null;
        Texture.Clear();
        Decode();
    }

    // A player that is switched off before its picture has come drops it, so it is asked again when the row is back.
    protected override void OnEnabled() => Decode();

    protected override void OnDestroyed() => Texture.Dispose();

    private void Decode()
    {
        if (_clip is null || _taken || !IsActiveAndEnabled)
            return;

        Player.Prepared -= Keep;
        Player.Prepared += Keep;
        Player.Clip = _clip;
        Player.Prepare();
    }

    private void Keep(VideoPlayer player)
    {
        player.Prepared -= Keep;
        _taken = true;
        player.Stop();
    }
}
