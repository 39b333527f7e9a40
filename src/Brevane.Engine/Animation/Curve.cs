/*
 * Interpolates a value between keys sorted by time. CountUpTo is the shared search: AddKey uses it
 * to place a key, Evaluate to find the two keys around a moment. Both need the list to stay
 * sorted, which the constructor sets up and AddKey keeps.
 */
namespace Brevane.Engine.Animation;

/// <summary>A point of a curve, with the slopes at which the curve enters and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth line through keys; before the first and after the last it stays level.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly List<CurveKey> _keys = [.. keys.OrderBy(static key => key.Time)];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public void AddKey(CurveKey key) => _keys.Insert(CountUpTo(key.Time), key);

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        var next = CountUpTo(time);
        // A count of 0 means the moment precedes every key, a full count that it has reached the
        // last; a curve without keys gives 0.
        if (next == 0 || next == _keys.Count)
        {
            return _keys.Count == 0 ? 0 : _keys[Math.Max(next - 1, 0)].Value;
        }
        var (from, to) = (_keys[next - 1], _keys[next]);
        // Above zero even when keys share a time, since from.Time <= time < to.Time.
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        // A cubic Hermite blend; tangents are slopes per unit of time, hence the span. Level keys
        // (0, 0) and (2, 10) at time 1 give t = 0.5, weight 0.25 * 2 = 0.5 and value 5.
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (from.OutTangent * (1 - t) - to.InTangent * t);
    }

    private int CountUpTo(float time)
    {
        var count = 0;
        while (count < _keys.Count && _keys[count].Time <= time)
        {
            count++;
        }
        return count;
    }
}
