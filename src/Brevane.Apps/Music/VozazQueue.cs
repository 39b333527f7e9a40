/*
 * Keeps an ordered list of track ids and an index into it. Setting or shuffling the list leaves
 * the index alone, so callers place it separately.
 */
namespace Brevane.Apps.Music;

/// <summary>The tracks to play, in order, with a position that wraps at both ends.</summary>
public sealed class VozazQueue
{
    public List<string> TrackIds { get; private set; } = [];
    public int Position { get; private set; }

    public void SetQueue(IEnumerable<string> trackIds) => TrackIds = [.. trackIds];

    public void ShuffleQueue() => TrackIds.Shuffle();

    public void SetPositionInQueue(string trackId)
    {
        // An unknown id leaves the position at -1, for which GetCurrentTrack returns "".
        Position = TrackIds.IndexOf(trackId);
        if (Position < 0)
            Debug.LogWarning($"Track id {trackId} not found in vozaz queue. Can't set queue position.");
    }

    public void SetQueueToStart() => Position = 0;

    public void SetToNextTrack() => Position = Position + 1 < TrackIds.Count ? Position + 1 : 0;

    /// <summary>
    /// With three tracks, position 0 goes to 3 - 1 = 2, and position 2 goes to 1.
    /// </summary>
    public void SetToPreviousTrack() => Position = (Position > 0 ? Position : TrackIds.Count) - 1;

    public string GetCurrentTrack()
    {
        if (Position >= 0 && Position < TrackIds.Count)
            return TrackIds[Position];

        Debug.LogWarning("Can't get track in Vozaz queue. Invalid number of tracks in queue.");
        return "";
    }
}
