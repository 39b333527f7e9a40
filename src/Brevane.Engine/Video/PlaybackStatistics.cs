namespace Brevane.Engine.Video;

/// <summary>How well a player has kept up with its clip.</summary>
/// <param name="ShownFrames">Pictures that reached the texture while playing.</param>
/// <param name="DroppedFrames">Pictures that were skipped because a later one was already due.</param>
/// <param name="WorstSoundOffset">The greatest distance, in seconds, between the sound and the position.</param>
/// <param name="LastWait">How many seconds the last preparation or seek took to give a picture.</param>
public readonly record struct PlaybackStatistics(int ShownFrames, int DroppedFrames, double WorstSoundOffset, double LastWait)
{
    public override string ToString() => FormattableString.Invariant(
        $"{ShownFrames} frames, {DroppedFrames} dropped, sound within {WorstSoundOffset:0.000} s, last wait {LastWait:0.000} s");
}
