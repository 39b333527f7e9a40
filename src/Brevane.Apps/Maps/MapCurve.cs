namespace Brevane.Apps.Maps;

/// <summary>A route in straight lines from key to key; before the first and after the last it stands still.</summary>
public sealed class MapCurve : ISerializationCallbacks
{
    public List<MapCurveKey> keys = [];

    public Vector2 Evaluate(float time)
    {
        var from = keys[0];
        foreach (var to in keys)
        {
            // A stop is kept exactly: blended with itself, a place would wander in its last digit as the clock runs.
            if (to.time > time)
            {
                return from.Position == to.Position ? from.Position
                    : Vector2.Lerp(from.Position, to.Position, Math2Utils.SafeDivision(time - from.time, to.time - from.time));
            }
            from = to;
        }

        return from.Position;
    }

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize() => keys = [.. keys.OrderBy(key => key.time)];
}

/// <summary>A place at an hour, as fractions of the map picture from its lower left corner.</summary>
public sealed class MapCurveKey
{
    public float time;
    public float x;
    public float y;

    public Vector2 Position => new(x, y);
}
