namespace Brevane.Apps.Maps;

/// <summary>Where one contact goes, and the hours in which that is a clue.</summary>
public sealed class MapPath
{
    public string contactId = "";
    public MapCurve? path;
    public List<MapClueData> clueData = [];

    public bool TryGetPosition(float time, out Vector2 position)
    {
        var isKnown = path is { keys.Count: > 0 };
        position = isKnown ? path!.Evaluate(time) : default;
        return isKnown;
    }

    public void AddPosition(float time, Vector2 position)
    {
        path ??= new MapCurve();
        path.keys.Add(new MapCurveKey { time = time, x = position.X, y = position.Y });
        path.OnAfterDeserialize();
    }
}

/// <summary>The hours of a recording in which a marker holds a clue.</summary>
public sealed class MapClueData
{
    public string clueId = "";
    public float TimeStart { get; set; }
    public float TimeEnd { get; set; }
}
