namespace Brevane.Apps.Maps;

/// <summary>The movements of some contacts over a span of story hours.</summary>
public sealed class RecordedMapData
{
    public string id = "";
    public string idLocKey = "";

    /// <summary>The clue that makes the recording available; empty when it always is.</summary>
    public string clueId = "";

    public List<MapPath> paths = [];
    public List<MapLiveLocationData> liveLocationList = [];

    public int StartTime { get; set => field = SetTime(value, clamp24: true); }

    /// <summary>Above 24 for a recording that runs past midnight.</summary>
    public int EndTime { get; set => field = SetTime(value, clamp24: false); }

    public int StartTime24Clamped => SetTime(StartTime, clamp24: true);
    public int EndTime24Clamped => SetTime(EndTime, clamp24: true);

    /// <summary>Story hours for each second of playback.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    public bool Unlocked { get; private set; }

    public static int SetTime(int time, bool clamp24) => Math.Clamp(time, 0, clamp24 ? 23 : int.MaxValue);

    public void SetUnlocked(bool unlocked) => Unlocked = unlocked;

    public void Reset() => Unlocked = clueId is "";
}

/// <summary>A contact in the list under the map, whose row may hold a clue.</summary>
public sealed record MapLiveLocationData
{
    public string contactId = "";
    public string clueId = "";
    public bool locationActive;
}
