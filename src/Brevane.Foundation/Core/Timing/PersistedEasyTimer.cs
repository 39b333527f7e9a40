namespace Brevane.Foundation.Core.Timing;

/// <summary>A timer that can be stored, and counts the wall-clock time that passed while it was.</summary>
public sealed class PersistedEasyTimer(float duration, bool loop = false)
    : EasyTimer(duration, loop), ISerializationCallbacks
{
    [Saved]
    private bool _isStarted;

    [Saved]
    private float _serializableTimeRemaining = -1;

    [Saved]
    private long _lastTimeBinary;

    [Saved]
    private bool _serializedSuccessfully;

    public PersistedEasyTimer()
        : this(0)
    {
    }

    public void OnBeforeSerialize()
    {
        _serializedSuccessfully = true;
        _serializableTimeRemaining = TimeRemaining;
        _isStarted = IsStarted;
        try
        {
            _lastTimeBinary = Clock.Now.ToBinary();
        }
        catch (ArgumentException failure)
        {
            Debug.LogErrorFormat("PersistedEasyTimer.BeforeSerializeError {0}", failure);
            _serializedSuccessfully = false;
        }
    }

    /// <summary>The remaining time may come out negative: a started timer then finishes on its next tick.</summary>
    public void OnAfterDeserialize()
    {
        var away = _serializedSuccessfully ? Clock.Now - DateTime.FromBinary(_lastTimeBinary) : TimeSpan.Zero;
        SetTimeRemaining(_serializableTimeRemaining - (float)away.TotalSeconds);
        SetStarted(_isStarted);
    }
}
