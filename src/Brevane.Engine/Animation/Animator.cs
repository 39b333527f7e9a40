namespace Brevane.Engine.Animation;

/// <summary>The kinds of value that an animator keeps.</summary>
public enum AnimatorParameterKind { Float, Int, Bool, Trigger }

/// <summary>Plays one named timeline at a time and moves between them on parameters. Enabling rewinds it.</summary>
public class Animator : Component
{
    private const float BeforeStart = -1e-6f;

    private readonly OrderedDictionary<string, Timeline> _states = [];
    private readonly OrderedDictionary<string, (AnimatorParameterKind Kind, float Value)> _parameters = [];
    private readonly List<(string? From, string To, Func<bool> When)> _transitions = [];
    private float _time;
    private bool _needsRestart;
    private float _posedAt = BeforeStart;

    /// <summary>The playing state; the first one added until something else is played.</summary>
    public string State { get; private set; } = "";

    public float Speed { get; set; } = 1;

    /// <summary>The time in the state as a share of its length; it runs past 1 in a loop.</summary>
    public float NormalisedTime => _states.GetValueOrDefault(State) is { Duration: > 0 } timeline ? _time / timeline.Duration : 1;

    public IEnumerable<(string Name, AnimatorParameterKind Kind)> Parameters =>
        _parameters.Select(static parameter => (parameter.Key, parameter.Value.Kind));

    /// <summary>Adds a state; without a timeline it poses nothing.</summary>
    public Animator AddState(string name, Timeline? timeline = null)
    {
        State = _states.Count == 0 ? name : State;
        _states.Add(name, timeline ?? new Timeline(0));
        return this;
    }

    /// <summary>Goes to a state when a condition holds; from any other state when <paramref name="from"/> is null.</summary>
    public Animator When(Func<bool> condition, string to, string? from = null)
    {
        _transitions.Add((from, to, condition));
        return this;
    }

    public Animator OnBool(string parameter, bool value, string to, string? from = null)
    {
        _parameters.TryAdd(parameter, (AnimatorParameterKind.Bool, 0));
        return When(() => GetBool(parameter) == value, to, from);
    }

    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        ResetTrigger(trigger);
        return When(() => TakeTrigger(trigger), to, from);
    }

    public Animator OnEnd(string from, string to) => When(() => NormalisedTime >= 1 && _posedAt >= _time, to, from);

    public void SetBool(string name, bool value) => _parameters[name] = (AnimatorParameterKind.Bool, value ? 1 : 0);

    public void SetInt(string name, int value) => _parameters[name] = (AnimatorParameterKind.Int, value);

    public void SetFloat(string name, float value) => _parameters[name] = (AnimatorParameterKind.Float, value);

    public void SetTrigger(string name) => _parameters[name] = (AnimatorParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => _parameters[name] = (AnimatorParameterKind.Trigger, 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name).Value;

    public void Play(string state, float normalisedTime = 0)
    {
        if (!_states.TryGetValue(state, out var timeline))
        {
            Log.Warning($"{this} has no state called '{state}'.");
            return;
        }
        (State, _time, _needsRestart) = (state, normalisedTime * timeline.Duration, false);
        _posedAt = _time > 0 ? MathF.BitDecrement(_time) : BeforeStart;
    }

    /// <summary>Takes the transition that is due and moves on; with 0 seconds it applies the pose at once.</summary>
    public void Advance(float seconds)
    {
        foreach (var (from, to, when) in _transitions)
        {
            if ((from is null ? State != to : State == from) && when())
            {
                Play(to);
                break;
            }
        }
        if (!_states.TryGetValue(State, out var timeline))
        {
            return;
        }
        _time = Math.Min(_time + seconds * Speed, timeline.Loops ? float.MaxValue : Math.Max(timeline.Duration, _time));
        if (_time != _posedAt)
        {
            var from = _posedAt;
            _posedAt = _time;
            timeline.Advance(from, _time);
        }
    }

    protected override void OnUpdate() => Advance(Clock.DeltaTime);

    // The state outlasts the disabling, so that other components can still read it as they are disabled.
    protected override void OnDisabled() => _needsRestart = true;

    protected override void OnEnabled()
    {
        if (_needsRestart && _states.Count > 0)
        {
            Play(_states.GetAt(0).Key);
        }
    }

    private bool TakeTrigger(string name)
    {
        var isSet = GetBool(name);
        ResetTrigger(name);
        return isSet;
    }
}
