namespace Brevane.Foundation.Core.Timing;

/// <summary>A countdown on the scaled tick that announces its start, its remaining time and its end.</summary>
public class EasyTimer(float duration, bool loop = false) : IDisposable
{
    public Action<float>? sigTimeRemainingChanged;

    public Action? sigStarted;

    public Action? sigFinished;

    public EasyTimer()
        : this(0)
    {
    }

    [Saved("_duration")]
    public float Duration { get; set; } = duration;

    [Saved("_loop")]
    public bool Loop { get; set; } = loop;

    public float TimeRemaining { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>From 0 to 1 while running, and 0 while stopped.</summary>
    public float Progress => IsStarted ? Math.Clamp(1 - Math2Utils.SafeDivision(TimeRemaining, Duration), 0, 1) : 0;

    public float GetProgress() => Progress;

    /// <summary>Starts the countdown, or winds a running one up again.</summary>
    public void Start()
    {
        SetStarted(true);
        SetTimeRemaining(Duration);
    }

    public void Cancel() => SetStarted(false);

    public void SetStarted(bool started, bool force = false)
    {
        if (started == IsStarted && !force)
        {
            return;
        }

        AppManager.sigTick -= Tick;
        IsStarted = started;
        if (started)
        {
            AppManager.sigTick += Tick;
            sigStarted?.Invoke();
        }
    }

    public void SetTimeRemaining(float seconds)
    {
        if (seconds != TimeRemaining)
        {
            TimeRemaining = seconds;
            sigTimeRemainingChanged?.Invoke(seconds);
        }
    }

    public void Tick(float deltaTime)
    {
        if (!IsStarted)
        {
            return;
        }

        var remaining = Math.Max(TimeRemaining - deltaTime, 0);
        SetTimeRemaining(remaining);
        if (remaining > 0)
        {
            return;
        }

        Cancel();
        sigFinished?.Invoke();
        if (Loop)
        {
            Start();
        }
    }

    /// <summary>A running timer is kept alive by the tick, so its owner must stop it.</summary>
    public void Dispose() => Cancel();
}
