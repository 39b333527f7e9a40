/*
 * Covers the core's building blocks without a scene: the state machine, JSON storage of
 * dictionaries and references, prioritised callbacks, and the random and numeric helpers. The
 * state machine tests build their machines with MachineOf and observe the visited states or the
 * reachable ones. Random results are checked by a seeded count or by enough repetitions that each
 * outcome turns up. The small types at the end give the generic classes something to work on.
 */
namespace Brevane.Foundation.Tests.Core;

public sealed class CollectionTests : CoreTest
{
    [Theory]
    [InlineData(ConnectionType.ATOB, "a b c")]
    [InlineData(ConnectionType.BTOA, "a c")]
    [InlineData(ConnectionType.BOTH, "a b a c")]
    public void AMachineMovesOnlyAlongConnectionsUnlessForced(ConnectionType type, string expected)
    {
        var machine = MachineOf("a", "b", "c");
        var visited = new List<string>();
        machine.sigStateChanged += state => visited.Add(state.Id);
        machine.AddConnection("a", "b", type);

        // The first state needs no connection. After that a repeated, unknown or unconnected state
        // is ignored without a signal. With BTOA the step from a to b is refused, so the machine
        // stays in a until c is forced, giving "a c".
        Array.ForEach(["a", "a", "b", "a", "unknown", "c"], id => machine.SetCurrentState(id));
        machine.SetCurrentState("c", force: true);

        Assert.Equal(expected, string.Join(' ', visited));
    }

    [Fact]
    public void RemovingAConnectionIsOneSidedAndRemovingAStateIsNot()
    {
        var machine = MachineOf("a", "b");
        var (a, b) = (machine.GetState("a")!, machine.GetState("b")!);
        var runs = 0;
        machine.AddConnection("a", "b", ConnectionType.BOTH);
        machine.AddConnection("a", "a", ConnectionType.BOTH);
        // This takes away the way from b to a and leaves the one from a to b.
        machine.RemoveConnection("b", "a");
        Assert.Equal((true, false), (a.CanNavigate(b), b.CanNavigate(a)));

        // The way back is restored so that RemoveState has an incoming connection to clear from b.
        machine.AddConnection("b", "a", ConnectionType.ATOB);
        machine.AddFunction("a", "run", () => runs++);
        machine.SetCurrentState(a);
        machine.InvokeFunction("run");
        machine.RemoveState("a");
        machine.InvokeFunction("run");

        // The removed state remains the current one, but its function is gone: the second
        // InvokeFunction leaves runs at 1.
        Assert.Equal((false, a, 1), (b.CanNavigate(a), machine.CurrentState, runs));
    }

    [Fact]
    public void ADictionaryIsStoredAsParallelArrays()
    {
        const string Json = """{"_keys":["A","B"],"_values":["1","2"]}""";
        var dictionary = new SerializableDictionary<string, string> { ["A"] = "1", ["B"] = "2" };

        Assert.Equal(Json, RecordJson.ToJson(dictionary));
        Assert.Equal(dictionary, RecordJson.FromJson<SerializableDictionary<string, string>>(Json));
    }

    [Theory]
    [InlineData("""{"_keys":["A","A"],"_values":["1","2"]}""")]
    [InlineData("""{"_keys":["A","B"],"_values":["1"]}""")]
    public void ADamagedDictionaryFailsAfterItsSoundEntries(string json)
    {
        var dictionary = new SerializableDictionary<string, string> { ["old"] = "" };

        // Overwriting drops the old entry first, then adds pairs in order until one fails on a
        // repeated key or a missing value. The pairs before it stay, here A with 1.
        Assert.ThrowsAny<ArgumentException>(() => RecordJson.FromJsonOverwrite(json, dictionary));
        Assert.Equal([KeyValuePair.Create("A", "1")], dictionary.ToList());
    }

    [Fact]
    public void AReferenceIsStoredAsItsId()
    {
        var json = RecordJson.ToJson(new VersionRef { Object = new Version(1, 2) });

        Assert.Equal("""{"_objectId":"1.2"}""", json);
        Assert.Equal(new Version(1, 2), RecordJson.FromJson<VersionRef>(json).Object);
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsOwnPriority()
    {
        var signal = new OrderedAction();
        var order = new List<int>();
        Game.AllowError("broken");
        void removed() => order.Add(4);
        signal.Add(() => order.Add(5), 5);
        signal.Add(() => throw new InvalidOperationException("broken"), 0);
        signal.Add(() => order.Add(0), 0);
        signal.Add(() => signal.Remove(removed, 4), 3);
        signal.Add(() => order.Add(3), 3);
        signal.Add(removed, 4);

        // Priorities run from low to high. At 0 the exception skips the callback behind it; at 3
        // the one for 4 is removed while Invoke is running and must no longer run; 3 and 5 are
        // left.
        signal.Invoke();

        Assert.Equal([3, 5], order);
        Assert.Contains("broken", Assert.Single(Logged));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAsAnErrorWithItsFullText()
    {
        var signal = new OrderedAction<int>();
        Game.AllowError("broken");
        signal.Add(_ => throw new InvalidOperationException("broken"), 0);

        signal.Invoke(1);

        var entry = Assert.Single(Game.Logged);
        Assert.Equal(LogLevel.Error, entry.Level);
        // The entry has to hold the exception's type as well as its message.
        Assert.Contains("System.InvalidOperationException: broken", entry.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PicksFollowTheWeightsAndBadItemsAreRefused()
    {
        var picker = new RandomWeightedPicker<Weighted>([new(1), new(3)]);
        // The fixed seed makes the count repeatable. Weight 1 out of a total of 4 should be picked
        // about 1000 times in 4000.
        picker.ResetRandomGenerator(7);

        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => picker.PickAnItem().Weight == 1), 900, 1100);
        Assert.Throws<ArgumentException>(() => new RandomWeightedPicker<Weighted>([]));
        Assert.Throws<ArgumentException>(() => new RandomWeightedPicker<Weighted>([new(0)]));
    }

    [Fact]
    public void AShuffleReachesEveryOrder()
    {
        var orders = new HashSet<string>();
        // Three items have six orders. With a fair shuffle, the chance that 200 tries miss one of
        // them is far below one in a billion.
        for (var i = 0; i < 200; i++)
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            orders.Add(string.Concat(list));
        }

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Order());
    }

    /// <summary>
    /// The result is counted from zero, not from min: 12 in 10 to 20 gives 2. A value below zero
    /// wraps from the top, so -1 gives 23, and an empty range returns the value unchanged instead
    /// of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 24, 1)]
    [InlineData(-1, 0, 24, 23)]
    [InlineData(5, 10, 10, 5)]
    [InlineData(12, 10, 20, 2)]
    public void WrappingUsesOnlyTheLengthOfTheRange(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Math2Utils.Wrap(value, min, max));

    /// <summary>
    /// With a threshold of 0 the tolerance follows the size of the numbers: near 1, a difference of
    /// 0.0000005 passes and 0.00001 does not. A positive threshold allows a wider gap.
    /// </summary>
    [Theory]
    [InlineData(1.0000005f, 0, true)]
    [InlineData(1.00001f, 0, false)]
    [InlineData(1.05f, 0.05f, true)]
    [InlineData(1.1f, 0.05f, false)]
    public void NumbersAreNearByThresholdOrByMagnitude(float other, float threshold, bool expected) =>
        Assert.Equal(expected, Math2Utils.Approx(1, other, threshold));

    [Fact]
    public void RandomNumbersCoverTheirRangeWithoutItsEnd() =>
        Assert.Equal([3, 4, 5, 6], RandomGenerator.GenerateRandom(3, 7, 5000).Distinct().Order());

    private static StateMachine MachineOf(params string[] ids)
    {
        var machine = new StateMachine();
        Array.ForEach(ids, id => machine.AddState(id));
        return machine;
    }

    private sealed record Weighted(int Weight) : IWeighted;

    /// <summary>
    /// The two overrides must undo each other, or a stored reference would come back as another
    /// object; "1.2" parses to the same Version that wrote it.
    /// </summary>
    private sealed class VersionRef : SerializableRef<Version>
    {
        protected override Version GetObjectFromId(string id) => Version.Parse(id);

        protected override string GetIdFromObject(Version value) => value.ToString();
    }
}
