namespace Brevane.Apps.Playback;

/// <summary>The height of a line in the one-line overlay.</summary>
public enum SubtitlePosition { Bottom, Middle, Top }

/// <summary>One subtitle line. It stays current from its start time until the next line starts.</summary>
public sealed class SubtitleData(float time, string subtitle)
{
    public string subtitle = subtitle;
    public float time = time;
    public string locKey = "";
    public SubtitlePosition subtitlePosition;

    public SubtitleData() : this(0, "") { }

    /// <summary>The translation when there is one, else the line's own text.</summary>
    public string ShownText => LocalizationManager.LocalizeKey(locKey, subtitle);
}
