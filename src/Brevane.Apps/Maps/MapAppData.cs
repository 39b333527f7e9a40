namespace Brevane.Apps.Maps;

/// <summary>A phone's map: its two pictures, where people are now, and the journeys that can be recovered.</summary>
public sealed class MapAppData : DataAssetWithId
{
    public Sprite? dayMapSprite;
    public Sprite? nightMapSprite;
    public RecordedMapData? liveMapData;

    /// <summary>
    /// Where the living go as the story moves on: each set stands in for the live data once its clue is found, the last one
    /// found in this order counting.
    /// </summary>
    public List<RecordedMapData> liveMapMoves = [];

    /// <summary>The place names written over both pictures, which hold no words of their own.</summary>
    public List<MapLabel> labels = [];

    /// <summary>The recordings. Of those unlocked, only the first is offered.</summary>
    public List<RecordedMapData> paths = [];

    public float nightStartTime = 18;
    public float dayStartTime = 6;

    /// <summary>A negative index gives the live data.</summary>
    public RecordedMapData? GetRecordedMapData(int index) => index < 0 ? liveMapData : paths.ElementAtOrDefault(index);

    public MapPath? GetPath(int recordingIndex, int pathIndex) =>
        paths.ElementAtOrDefault(recordingIndex)?.paths.ElementAtOrDefault(pathIndex);
}
