/*
 * Checks that AppEvent compares by type and ids through the operator, Equals and the hash code,
 * and that it prints in one fixed comma-separated form.
 */
namespace Brevane.Phone.Tests.Story;

public class AppEventTests
{
    private static readonly AppEvent Unlocked = new(AppEventType.ClueUnlocked, "CLUE_A");

    /// <summary>
    /// The short form used for Unlocked must leave its two other ids as empty strings: spelling
    /// them out as "" matches it, while null does not, and neither does a change of case.
    /// </summary>
    public static TheoryData<AppEvent, bool> Others => new()
    {
        { new AppEvent(AppEventType.ClueUnlocked, "", "", "CLUE_A"), true },
        { new AppEvent(AppEventType.ClueUnlocked, null, null, "CLUE_A"), false },
        { new AppEvent(AppEventType.ClueUnlocked, "clue_a"), false },
        { new AppEvent(AppEventType.VideoEnded, "CLUE_A"), false },
    };

    // Funnels find their steps by these events, so a step written with blank ids must meet the events that apps raise.
    [Theory]
    [MemberData(nameof(Others))]
    public void EventsAreEqualOnlyWhenTypeAndEveryIdAgree(AppEvent other, bool equal)
    {
        Assert.Equal(equal, Unlocked == other);
        Assert.Equal(equal, Unlocked.Equals((object)other));
        if (equal) Assert.Equal(Unlocked.GetHashCode(), other.GetHashCode());
    }

    [Fact]
    public void AnEventReadsAsItsTypeAndIdsBetweenCommas() => Assert.Equal(
        ["ChatHalted,PHONE,APP_CHAT,c1", "None,,,"],
        [new AppEvent(AppEventType.ChatHalted, "PHONE", "APP_CHAT", "c1").ToString(), AppEvent.Empty.ToString()]);
}
