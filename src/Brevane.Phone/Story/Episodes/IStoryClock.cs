namespace Brevane.Phone.Story.Episodes;

/// <summary>
/// The story's clock as the chats move it: on by the time that a line says has passed, and on to the end of a wait in
/// real time, however the wait ends.
/// </summary>
public interface IStoryClock
{
    /// <summary>Puts the clock forward by this much: the story goes on where the time would have taken it.</summary>
    void MoveStoryClockOn(TimeSpan span);

    /// <summary>A wait in real time has begun, which ends this far into the story.</summary>
    void StoryWaits(TimeSpan span);

    /// <summary>The wait has ended, by its time or by a skip: the story goes on from its end.</summary>
    void StoryWaitEnded();
}
