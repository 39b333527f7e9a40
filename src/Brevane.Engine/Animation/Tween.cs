namespace Brevane.Engine.Animation;

/// <summary>A value that moves over time, from the next step on. It ends silently when its owner is destroyed.</summary>
public sealed class Tween
{
    private static readonly List<Tween> All = [];
    private static int _lastId;

    private readonly ISceneObject? _owner;
    private readonly float _seconds;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Func<float, float> _shape = static t => t;
    private Action? _onComplete;
    private double _elapsed;
    private int _passes = 1;
    private bool _pingPong;
    private bool _unscaled;
    private bool _smooth;
    private bool _ended;

    static Tween() => StaticState.OnReset(All.Clear);

    private Tween(ISceneObject? owner, float seconds, Func<Action<float>> begin)
    {
        (_owner, _seconds, _begin) = (owner, seconds, begin);
        All.Add(this);
    }

    /// <summary>Never 0, so 0 can stand for no tween.</summary>
    public int Id { get; } = ++_lastId;

    public bool IsRunning => !_ended && _owner?.IsDestroyed != true;

    public static Tween Value(ISceneObject? owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>Moves a value from wherever it is once the delay is over.</summary>
    public static Tween To<T>(ISceneObject? owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        new(owner, seconds, () =>
        {
            var from = get();
            return t => set(blend(from, to, t));
        });

    /// <summary>Makes a call after a time, unless it is cancelled or its owner is gone.</summary>
    public static Tween After(ISceneObject? owner, float seconds, Action call) => Value(owner, 0, 1, seconds, static _ => { }).Then(call);

    public static bool IsActive(int id) => All.Exists(tween => tween.Id == id && tween.IsRunning);

    public static void Cancel(int id) => All.Find(tween => tween.Id == id)?.Cancel();

    /// <summary>Cancels the tweens of a component, or those of a node and its components.</summary>
    public static void CancelAll(ISceneObject owner) =>
        All.FindAll(tween => tween._owner == owner || tween._owner?.Node == owner).ForEach(static tween => tween.Cancel());

    public void Cancel() => _ended = true;

    public Tween Eased(Ease ease) => Shaped(t => ease.Apply(t));

    public Tween Eased(Curve curve) => Shaped(curve.Evaluate);

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Plays that many times; for ever by default.</summary>
    public Tween Looping(int times = int.MaxValue)
    {
        _passes = times;
        return this;
    }

    /// <summary>Plays there and back that many times; for ever by default.</summary>
    public Tween PingPong(int times = int.MaxValue / 2)
    {
        _pingPong = true;
        return Looping(times * 2);
    }

    public Tween Unscaled()
    {
        _unscaled = true;
        return this;
    }

    /// <summary>
    /// Steps at most two frames' worth at a time, so that a long frame, as when much is drawn for the first time, slows the
    /// motion down rather than making it skip ahead.
    /// </summary>
    public Tween Smooth()
    {
        _smooth = true;
        return this;
    }

    /// <summary>Adds a call for when the tween has run to its end.</summary>
    public Tween Then(Action? onComplete)
    {
        _onComplete += onComplete;
        return this;
    }

    internal static void StepAll()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var tween = All[i];
            try
            {
                tween.Step();
            }
            catch (Exception error)
            {
                tween.Cancel();
                Log.Exception(error);
            }
        }
        All.RemoveAll(static tween => !tween.IsRunning);
    }

    private Tween Shaped(Func<float, float> shape)
    {
        _shape = shape;
        return this;
    }

    private void Step()
    {
        var step = _unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        _elapsed += _smooth ? Math.Min(step, 2 * Clock.FrameSeconds * (_unscaled ? 1 : Clock.TimeScale)) : step;
        if (!IsRunning || _elapsed < 0)
        {
            return;
        }
        var progress = _seconds > 0 ? Math.Min(_elapsed / _seconds, _passes) : _passes;
        var finished = progress >= _passes - 1e-5;
        var pass = finished ? _passes - 1 : (int)progress;
        var t = finished ? 1 : (float)(progress - pass);
        (_apply ??= _begin())(_shape(_pingPong && pass % 2 == 1 ? 1 - t : t));
        if (finished && IsRunning)
        {
            _ended = true;
            _onComplete?.Invoke();
        }
    }
}
