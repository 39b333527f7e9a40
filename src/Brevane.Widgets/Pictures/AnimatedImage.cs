/*
 * Finds a numbered series of sprites from the name of the image's sprite and steps through it by
 * elapsed time. BuildSprites fills _sprites when the component is enabled and again when the
 * application reports ready; OnUpdate turns _timer into a frame number, and Show puts that sprite
 * in the image. The image is switched off while the component is disabled.
 */
namespace Brevane.Widgets.Pictures;

/// <summary>Plays, in the image on its node, the sprites that are numbered from 0 like the one that it shows.</summary>
public sealed class AnimatedImage(float hz = 20, bool loop = false) : Component
{
    /// <summary>In a loop, raised in every frame from the end of the first pass on.</summary>
    public Action? sigLoopEnd;

    private readonly List<Sprite> _sprites = [];
    private float _timer;
    private int _spriteIx = -1;

    public float StartDelay { get; init; }

    public bool StartOnRandomFrame { get; init; }

    public bool PlayOnStart { get; init; } = true;

    public bool Playing { get; set; } = true;

    public Image? Image { get; private set; }

    public void SetPlaying(bool playing) => Playing = playing;

    public void Play() => (_timer, Playing) = (0, true);

    protected override void OnCreated()
    {
        Image = Node.Get<Image>();
        Image?.Enabled = false;
        AppManager.sigAppMainReady += BuildSprites;
    }

    protected override void OnDestroyed() => AppManager.sigAppMainReady -= BuildSprites;

    protected override void OnEnabled()
    {
        BuildSprites();
        Image?.Enabled = true;
        var frame = StartOnRandomFrame ? Rng.Range(0, _sprites.Count) : 0;
        Playing |= PlayOnStart;
        Show(frame);
        _timer = frame / hz;
    }

    protected override void OnDisabled() => Image?.Enabled = false;

    protected override void OnUpdate()
    {
        // With an empty list the modulo below would divide by zero.
        if (!Playing || _sprites.Count == 0)
        {
            return;
        }
        _timer += Clock.DeltaTime;
        var frame = (int)(Math.Max(_timer - StartDelay, 0) * hz);
        // With 8 sprites, frame 9 becomes 1 in a loop; otherwise the last sprite, 7, stays and
        // playing stops.
        if (frame >= _sprites.Count)
        {
            (frame, Playing) = (loop ? frame % _sprites.Count : _sprites.Count - 1, loop);
            sigLoopEnd?.Invoke();
        }
        Show(frame);
    }

    private void BuildSprites()
    {
        _sprites.Clear();
        if (Image?.Sprite?.Name is not { Length: > 0 } name)
        {
            return;
        }
        // Dropping the last character first leaves room for at least one digit. From "walk_07" the
        // prefix is "walk_", and the names tried are "walk_00", "walk_01" and so on.
        var prefix = name[..^1].TrimEnd("0123456789".ToCharArray());
        string NameOf(int index) => prefix + FormattableString.Invariant($"{index}").PadLeft(name.Length - prefix.Length, '0');
        // The first number without a sprite ends the series, so sprites after a gap are not found.
        while (SpriteManager.FindSprite(NameOf(_sprites.Count), reportMissing: false) is { } sprite)
        {
            _sprites.Add(sprite);
        }
    }

    private void Show(int frame)
    {
        if (frame != _spriteIx && frame < _sprites.Count)
        {
            Image?.Sprite = _sprites[frame];
        }
        _spriteIx = frame;
    }
}
