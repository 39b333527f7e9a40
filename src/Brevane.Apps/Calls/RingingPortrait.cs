/*
 * Rings by repeating single plays of a tone. Ring picks the tone and starts the halo's pulse but
 * plays nothing itself; OnUpdate plays the tone whenever none is sounding, and OnToneFinished
 * empties _sounding so that the next update plays it again. Rest, which also runs when the
 * component is disabled, drops the tone and eases the halo back to its normal size.
 */
namespace Brevane.Apps.Calls;

/// <summary>The other party's portrait in a halo, which pulses to a ringing tone until somebody picks up.</summary>
public sealed class RingingPortrait : Component
{
    public const float Size = 360;

    private const float EnlargedScale = 1.2f;
    private const float PulseSeconds = 1;
    private const float RestSeconds = 0.25f;

    public static readonly Template<RingingPortrait> Template = new(portrait => new Node().Square(Size).Holding(
        portrait._pulsatingCircle = new Node("Halo").Holding(Halo(0.12f, Size), Halo(0.18f, Size - 56)),
        portrait.Avatar = Avatar.Create(Size - 112)));

    private Node _pulsatingCircle = null!;
    private SFXPreset? _tone;
    private SFXInstance? _sounding;

    public Avatar Avatar { get; private set; } = null!;

    public void Ring(bool incoming)
    {
        Silence();
        _tone = new SFXPreset { Clip = BuiltInResources.Load<SoundClip>(incoming ? "Sounds/Ringtone" : "Sounds/DialTone") };
        Tween.CancelAll(_pulsatingCircle);
        // The pulse swings between its starting scale and 1.2, so a halo stopped halfway by an
        // earlier cancel must first return to 1.
        _pulsatingCircle.Scale = Vector2.One;
        _pulsatingCircle.ScaleTo(EnlargedScale, PulseSeconds).Eased(Ease.InOutQuad).PingPong();
    }

    public void Rest()
    {
        Silence();
        Tween.CancelAll(_pulsatingCircle);
        _pulsatingCircle.ScaleTo(1, RestSeconds);
    }

    protected override void OnUpdate()
    {
        if (_tone is null || _sounding is not null) return;
        _sounding = SFXManager.PlaySFX(_tone);
        _sounding?.sigFinished += OnToneFinished;
    }

    protected override void OnDisabled() => Rest();

    private static Node Halo(float alpha, float size) =>
        new CanvasGroup { Alpha = alpha }.Square(size).Holding(Panel(Tone.Accent, Corners.Round));

    private void Silence()
    {
        // With the tone gone first, OnUpdate has nothing to restart once the stopped sound's end
        // has emptied _sounding.
        _tone = null;
        _sounding?.Stop();
    }

    private void OnToneFinished(SFXInstance instance)
    {
        instance.sigFinished -= OnToneFinished;
        _sounding = null;
    }
}
