/*
 * Holds the clips and the completion flag of a live interrogation video and carries them through a
 * save as JSON. Only clip ids are written, so FromJson needs a handset to load the clips again.
 * Text that gives no record leaves the whole state unchanged.
 */
namespace Brevane.Phone.Story.Chats;

/// <summary>Where the live video of an interrogation stands.</summary>
public sealed class VideoFeedState
{
    public InterrogationClip? CurrentClip { get; set; }
    public InterrogationClip? NextClip { get; set; }
    public InterrogationClip? LastIdleClip { get; set; }
    public bool InterComplete { get; set; }

    public string ToJson() =>
        SaveJson.Write(new SavedFeed(CurrentClip?.id ?? "", NextClip?.id ?? "", LastIdleClip?.id ?? "", InterComplete));

    public void FromJson(string json, Vidovevedar? handset)
    {
        if (SaveJson.Read<SavedFeed>(json) is not { } saved) return;
        // An empty id, a null handset or a failed load gives null and keeps the present clip, so a
        // saved "" doesn't clear a clip that is already set.
        CurrentClip = Load(saved._currentClipId) ?? CurrentClip;
        NextClip = Load(saved._nextClipId) ?? NextClip;
        LastIdleClip = Load(saved._lastIdleClipId) ?? LastIdleClip;
        InterComplete = saved._interComplete;

        InterrogationClip? Load(string? id) => string.IsNullOrEmpty(id) ? null : handset?.LoadResource<InterrogationClip>(id);
    }

    /// <summary>Two feeds are alike while they play the same set.</summary>
    public bool Equals(VideoFeedState? other) => other is not null && CurrentClip?.id == other.CurrentClip?.id;

    private sealed record SavedFeed(string? _currentClipId, string? _nextClipId, string? _lastIdleClipId, bool _interComplete);
}
