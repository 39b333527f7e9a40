/*
 * Evaluates a vector over time from three separate curves, where a missing curve counts as 0.
 * AddKey writes to all three at once, which keeps their key indices in step; GetKeyCount and
 * GetKeyTime rely on that and ask only x.
 */
namespace Brevane.Widgets.Motion;

/// <summary>Three keyed curves, one for each axis. An axis's multiplier scales its time.</summary>
public sealed class AnimationCurve3D
{
    public Curve? x = new();
    public Curve? y = new();
    public Curve? z = new();
    public float xMult = 1;
    public float yMult = 1;
    public float zMult = 1;

    /// <summary>
    /// A single key gives true with a length of 0; no curve or no keys gives false.
    /// </summary>
    public static bool TryGetLength(Curve? curve, out float length)
    {
        length = curve?.Keys is [var first, ..] keys ? keys[^1].Time - first.Time : 0;
        return curve?.Keys.Count > 0;
    }

    public static int CompareKeyFrames(CurveKey a, CurveKey b) => a.Time.CompareTo(b.Time);

    public int GetKeyCount() => x?.Keys.Count ?? -1;

    public float GetKeyTime(int index) => x?.Keys[index].Time ?? -1;

    public void Normalise(float length)
    {
        // For a length of 1, a span of 2 gives a multiplier of 2, so t = 0.5 reads the curve at
        // time 1. An axis without keys keeps its multiplier.
        xMult = TryGetLength(x, out var span) ? span * length : xMult;
        yMult = TryGetLength(y, out span) ? span * length : yMult;
        zMult = TryGetLength(z, out span) ? span * length : zMult;
    }

    public Vector3 Evaluate(float t) =>
        new(x?.Evaluate(xMult * t) ?? 0, y?.Evaluate(yMult * t) ?? 0, z?.Evaluate(zMult * t) ?? 0);

    /// <summary>Replaces a key at the same time.</summary>
    public void AddKey(float t, Vector3 value)
    {
        Replace(x ??= new Curve(), t, value.X);
        Replace(y ??= new Curve(), t, value.Y);
        Replace(z ??= new Curve(), t, value.Z);
    }

    public void RemoveKey(int index)
    {
        // An axis with too few keys, or no curve, is skipped.
        foreach (var curve in new[] { x, y, z }.Where(curve => curve?.Keys.Count > index))
        {
            curve!.RemoveKey(index);
        }
    }

    public List<CurveKey>? GetSortedFramesList() => x is null || y is null || z is null
        ? null
        : [.. x.Keys.Concat(y.Keys).Concat(z.Keys).Order(Comparer<CurveKey>.Create(CompareKeyFrames))];

    private static void Replace(Curve curve, float time, float value)
    {
        // Times must match exactly; a key even slightly off stays beside the new one.
        if (curve.Keys.ToList().FindIndex(key => key.Time == time) is >= 0 and var index)
        {
            curve.RemoveKey(index);
        }
        curve.AddKey(new CurveKey(time, value));
    }
}
