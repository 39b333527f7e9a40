/*
 * Applies up to three curves to a node on each application tick, from Play until Stop, the end of
 * a one-way run or destruction. Tick writes the values at _timer first and moves the clocks
 * afterwards, so a run begins with the values at 0. Loop and PingPong derive _timer from _time,
 * while the one-way modes add to it directly.
 */
namespace Brevane.Widgets.Motion;

/// <summary>Plays curves on its node's scale, position and rotation. Each channel without a curve is left alone.</summary>
public sealed class CurveAnimator(float duration = 1, CurveAnimator.WrapMode wrapMode = default) : Component
{
    private float _timer;
    private float _time;

    /// <summary>What the curves do once their time has run out.</summary>
    public enum WrapMode { Default = 0, Once = 1, Loop = 2, PingPong = 4, ClampForever = 8 }

    public AnimationCurve3D? ScaleCurve { get; init; }

    public AnimationCurve3D? PositionCurve { get; init; }

    /// <summary>In degrees.</summary>
    public AnimationCurve3D? RotationCurve { get; init; }

    public bool Playing { get; private set; }

    public void Play()
    {
        // Unsubscribes first, since a second Play would otherwise leave Tick subscribed twice and
        // run at double speed.
        Stop();
        (_timer, _time, Playing) = (0, 0, true);
        AppManager.sigTick += Tick;
    }

    public void Stop()
    {
        AppManager.sigTick -= Tick;
        Playing = false;
    }

    public float Loop(float t) => Repeat(t, duration);

    /// <summary>
    /// With a duration of 1, a t of 1.5 gives 1 - |1.5 - 1| = 0.5, halfway back.
    /// </summary>
    public float PingPong(float t) => duration - Math.Abs(Repeat(t, 2 * duration) - duration);

    protected override void OnCreated()
    {
        ScaleCurve?.Normalise(duration);
        PositionCurve?.Normalise(duration);
        RotationCurve?.Normalise(duration);
    }

    protected override void OnDestroyed() => Stop();

    private static float Repeat(float t, float length) =>
        Math.Clamp(t - length * MathF.Floor(Math2Utils.SafeDivision(t, length)), 0, length);

    private void Tick(float deltaTime)
    {
        Node.Scale = ScaleCurve?.Evaluate(_timer).AsVector2() ?? Node.Scale;
        Node.Rotation = RotationCurve?.Evaluate(_timer) ?? Node.Rotation;
        if (PositionCurve is not null)
        {
            Node.LocalPosition = PositionCurve.Evaluate(_timer).AsVector2();
        }

        _timer = wrapMode switch
        {
            WrapMode.Default or WrapMode.Once or WrapMode.ClampForever => _timer + deltaTime,
            WrapMode.Loop => Loop(_time + deltaTime),
            WrapMode.PingPong => PingPong(_time + deltaTime),
            _ => _timer,
        };
        // Wraps at two durations, one whole cycle for PingPong and two for Loop, so neither jumps.
        _time = Repeat(_time + deltaTime, 2 * duration);
        // Loop and PingPong stay within duration, so they run on until stopped.
        if (_timer > duration)
        {
            Stop();
        }
    }
}
