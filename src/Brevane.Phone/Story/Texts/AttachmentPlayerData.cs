namespace Brevane.Phone.Story.Texts;

/// <summary>Where playback of an item's attachment stands, kept with the item because its rows are recycled.</summary>
public sealed class AttachmentPlayerData
{
    public bool Playing { get; set; }
    public float Position { get; set; }
    public float SliderLength { get; set; }
    public bool SubsShowing { get; set; }
    public string? LastSubShown { get; set; }
}
