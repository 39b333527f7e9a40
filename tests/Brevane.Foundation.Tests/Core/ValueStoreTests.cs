/*
 * Checks the transient value store: which writes notify, how an id gets its kind, and what happens
 * when callbacks are added or removed during a notification. Callbacks receive the id, so tests
 * pass the list's own Add method and then compare the ids it collected. Plain calls on the store
 * and the string handle are both tried, because they treat an immediate callback differently.
 */
namespace Brevane.Foundation.Tests.Core;

public sealed class ValueStoreTests : CoreTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void OnlyRealChangesNotify()
    {
        // The comparison is case-sensitive, and the first write notifies even when it is null or
        // zero. NaN notifies every time because it does not equal itself, whereas 0.0 and -0.0, or
        // 1.0 and 1.00, count as equal. Two versions with the same content are different objects
        // and so notify twice.
        Assert.Equal(3, Notifications("a", "a", "A", "a"));
        Assert.Equal(2, Notifications(float.NaN, float.NaN));
        Assert.Equal(1, Notifications(0.0, -0.0));
        Assert.Equal(1, Notifications(1.0m, 1.00m));
        Assert.Equal(2, Notifications(new Version(1, 0), new Version(1, 0)));
        Assert.Equal(1, Notifications<Version?>(null, null));
    }

    [Fact]
    public void AReadRecordsItsKindAndKindsKeepSeparateValues()
    {
        // The immediate call is left out while the id has no kind. Reading it as a float records
        // one, although nothing is stored, so the second registration does get its call.
        Transient.AddChangedCallback("id", _calls.Add, callImmediately: true);
        Assert.Empty(_calls);
        Assert.Equal(2, Transient.GetFloat("id", 2));
        Transient.AddChangedCallback("id", _calls.Add, callImmediately: true);
        Assert.Single(_calls);
        Assert.False(Transient.ContainsKey("id"));

        // Values are kept per kind: the integer 5 does not show through a float read, which
        // returns its default of 0.
        Transient.SetInt("id", 5);

        Assert.Equal(0, Transient.GetFloat("id"));
        Assert.Equal(TransientType.Float, Transient.GetType("id"));
        Assert.Equal(5, Transient.Get<int>("id"));
    }

    [Fact]
    public void ANotificationNestsWritesSkipsTheRemovedAndDefersTheAdded()
    {
        void removed(string _) => _calls.Add("removed");
        Transient.AddChangedCallback("inner", _calls.Add);
        // While "outer" is being notified, this callback removes one that has not run yet, adds
        // another and writes "inner". The nested write is delivered at once, the removed callback
        // is skipped and the added one waits for a later change, which leaves "inner" and then
        // "outer".
        Transient.AddChangedCallback("outer", _ =>
        {
            Transient.RemoveChangedCallback("outer", removed);
            Transient.AddChangedCallback("outer", _ => _calls.Add("added"));
            Transient.SetBool("inner", true);
        });
        Transient.AddChangedCallback("outer", removed);
        Transient.AddChangedCallback("outer", _calls.Add);

        Transient.SetBool("outer", true);

        Assert.Equal(["inner", "outer"], _calls);
    }

    [Fact]
    public void RemovalTakesTheLatestOfEqualRegistrationsAndAWipeTakesAll()
    {
        Transient.AddChangedCallback("id", _calls.Add);
        Transient.AddChangedCallback("id", _ => _calls.Add("between"));
        Transient.AddChangedCallback("id", _calls.Add);
        // Two delegates made from the same method and object are equal, so this matches both
        // registrations. Taking the last leaves "id" before "between"; taking the first would
        // reverse them.
        Transient.RemoveChangedCallback("id", _calls.Add);
        Transient.SetInt("id", 1);
        // The wipe removes callbacks along with values and kinds, so the write of 2 adds nothing
        // to the list.
        TransientLink.clear();
        Assert.Equal((TransientType.None, false), (Transient.GetType("id"), Transient.ContainsKey("id")));
        Transient.SetInt("id", 2);

        Assert.Equal(["id", "between"], _calls);
    }

    [Fact]
    public void ObjectsWarnWhenAbsentAndThrowWhenOfAnotherClass()
    {
        // A write under the empty id is dropped, and reading it gives null without a warning. Only
        // the missing "id" is logged.
        Transient.SetObject("", new object());
        Assert.Null(Transient.GetObject<Version>(""));
        Assert.Equal(TransientType.None, Transient.GetType(""));
        Assert.Null(Transient.GetObject<Version>("id"));
        Assert.Equal(["Transient.GetObject: Unable to find 'Version' with id='id'"], Logged);

        Transient.SetObject("id", new object());
        Assert.Throws<InvalidCastException>(() => Transient.GetObject<Version>("id"));
    }

    [Fact]
    public void HandlesAlwaysMakeTheImmediateCallAndIgnoreAnEmptyId()
    {
        TransientString handle = "";
        handle.Value = "lost";
        Assert.Equal(("", TransientType.None), (handle.Value, Transient.GetType("")));

        handle.Id = "first";
        // The handle makes the immediate call even though "first" has no value yet, unlike the
        // store's own method.
        handle.AddChangedCallback(_calls.Add, callImmediately: true);
        // The callback stays with the id it was registered under, so the write to "second" does
        // not reach it.
        handle.Id = "second";
        handle.Value = "kept";

        Assert.Equal(["first"], _calls);
        Assert.Equal("kept", Transient.GetString("second"));
    }

    private static int Notifications<T>(params T[] writes)
    {
        var count = 0;
        // Without this, the callback and value from an earlier run would still be there and spoil
        // the comparison of the first write.
        Transient.Clear();
        Transient.AddChangedCallback("id", _ => count++);
        Array.ForEach(writes, value => Transient.Set("id", value));
        return count;
    }
}
