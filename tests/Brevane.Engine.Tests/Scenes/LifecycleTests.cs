/*
 * Pins down when things happen in the engine: component hooks, destruction, scene changes,
 * routines, awaited work, long frames and quitting. Probe components write their hooks into one
 * shared list, and Take joins and empties that list, so a check sees the exact order across nodes
 * since the last Take. Time moves only as the Player or its Runtime is told to run frames, which
 * makes the waits and frame counts repeatable.
 */
using System.Collections;
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly Player _player = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void HooksRunInOrderAndAnInactiveChildIsOnlyCreated()
    {
        var root = new Template("Root", () => new Probe(_calls, "a").Holding(new Probe(_calls, "b").Inactive())).InstantiateNode();
        Assert.Equal("a created, b created, a enabled", Take());

        _player.Frames();
        Assert.Equal("a started, a update, a late", Take());

        // Destroy only marks the node: it is alive until the coming frame, still gets its update
        // and late update there, and is then torn down. The inactive child was never enabled, so
        // it is destroyed without being disabled.
        root.Destroy();
        Assert.True(root.IsAlive());
        _player.Frames();
        Assert.Equal("a update, a late, a disabled, a destroyed, b destroyed", Take());
        Assert.False(root.Children.Count > 0 || root.IsAlive());
    }

    [Fact]
    public void ADelayedDestructionOutlastsTheCancellingOfTheNodesTweens()
    {
        var (early, late) = (_player.Show(new Node()), _player.Show(new Node()));
        early.Destroy(0.5f);
        // A second call while a delay is pending must do no harm.
        early.Destroy();
        late.Destroy(1);
        Tween.CancelAll(late);

        // At 0.9 seconds the late node still has a tenth to go; at 1.1 it must be gone although
        // its tweens were cancelled.
        _player.Wait(0.9);
        Assert.Equal((false, true), (early.IsAlive(), late.IsAlive()));
        _player.Wait(0.2);
        Assert.False(late.IsAlive());
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        // Has to come before Show, which already runs the updates, or the logged exception would
        // fail the test there.
        _player.AllowError("broken");
        _player.Show(new Node().Holding(new Probe(_calls, "a") { Updating = () => throw new InvalidOperationException("broken") },
            new Probe(_calls, "b")));

        Assert.Contains("b update", _calls);
        Assert.Single(_player.Logged, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void AnErrorLoggedAnywhereFailsTheNextFrameUnlessItIsExpected()
    {
        var elsewhere = new Thread(() => Log.Error("the tide table is missing"));
        elsewhere.Start();
        // Joining makes sure that the error is in the log before the frame looks for it.
        elsewhere.Join();
        Assert.Contains("the tide table is missing", Assert.Throws<PlayException>(() => _player.Frames()).Message);

        _player.AllowError("tide");
        Log.Error("the tide table is missing again");
        Log.Warning("the ferry is late");
        // Passes because the first error was already reported, the second matches "tide", and a
        // warning does not count yet.
        _player.Frames();

        _player.FailOnWarnings = true;
        Log.Warning("the ferry is later");
        Assert.Throws<PlayException>(() => _player.Frames());
        // Two errors and two warnings: expected entries are recorded as well.
        Assert.Equal(4, _player.Logged.Count);
    }

    [Fact]
    public void AGatedLoadWaitsThenSwitchesBetweenFramesAndSparesSurvivors()
    {
        SceneHost.Register("Next", () => new Probe(_calls, "new"));
        SceneHost.ActiveSceneChanged += (_, next) => _calls.Add($"changed to {next.Name}");
        _player.Show(new Probe(_calls, "old"));
        var survivor = new Node("Survivor").Tagged("kept");
        SceneHost.KeepAcrossScenes(survivor);
        var load = SceneHost.LoadAsync("Next", allowActivation: false);
        _player.Frames(5);
        // While activation is held back, progress stays at 0.9 and the unnamed first scene remains
        // active.
        Assert.Equal((0.9f, ""), (load.Progress, SceneHost.Active.Name));

        // Called only to empty the list of the old probe's earlier hooks.
        Take();
        load.AllowActivation = true;
        _player.Frames();

        // One frame does the whole switch. The old scene is gone before the new one is created,
        // and the change is announced after enabling but before the first start.
        Assert.Equal("old disabled, old destroyed, new created, new enabled, changed to Next, new started, new update, new late", Take());
        Assert.Equal((survivor, survivor), (SceneHost.FindByTag("kept"), SceneHost.FindByName("Survivor")));
        Assert.Single(SceneHost.FindAll<Probe>());
    }

    [Fact]
    public void ARoutineWaitsAsToldAndEndsForGoodWhenItsNodeIsDeactivated()
    {
        var owner = _player.Show(new Image());
        var frames = new List<long>();
        var start = Clock.Frame;
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5);
            frames.Add(Clock.Frame - start);
        }
        IEnumerator Steps()
        {
            frames.Add(0);
            yield return null;
            frames.Add(Clock.Frame - start);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame - start);
            // The outer routine goes on only when the inner one has ended.
            yield return Inner();
            yield return Wait.Seconds(1);
            frames.Add(-1);
        }
        owner.StartRoutine(Steps());
        _player.Frames(40);
        // The node is switched off during the last wait of one second. Switching it on again must
        // not revive the routine, so -1 never shows up, though two more seconds pass.
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        _player.Wait(2);

        // Waiting for the end of the frame stays in frame 1. Half a second is then 30 frames at
        // sixty a second, hence 31.
        Assert.Equal([0, 1, 1, 31], frames);
    }

    [Fact]
    public void AwaitedWorkResumesInAFrameOnTheMainThread()
    {
        var threads = new List<int>();
        async Task Work()
        {
            await Clock.Delay(1);
            threads.Add(Environment.CurrentManagedThreadId);
            // Without the runtime's own scheduling, a yield could continue on a pool thread; the
            // second id would show it.
            await Task.Yield();
            threads.Add(Environment.CurrentManagedThreadId);
        }
        _player.Runtime.Run(() => _ = Work());

        _player.Wait(0.9);
        Assert.Empty(threads);
        _player.Wait(0.2);
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void ALongStallIsOneCappedStepButAllOfItIsRealTime()
    {
        _player.Runtime.Frame(5);
        // Five seconds in one frame move the game by a third of a second only, while real time
        // counts them in full.
        Assert.Equal((1f / 3, 5.0), (Clock.DeltaTime, Clock.RealTime));
    }

    [Fact]
    public void QuittingLosesFocusAndPausesBeforeAnythingIsDestroyed()
    {
        _player.Show(new Probe(_calls, "a"));
        Take();
        _player.Runtime.Quit();
        Assert.Equal("a focus False, a pause True, a quit, a disabled, a destroyed", Take());
    }

    /// <summary>
    /// Emptying the list is part of the job: a call whose result is ignored drops what came before.
    /// </summary>
    private string Take()
    {
        var calls = string.Join(", ", _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe(List<string> calls, string name) : Component
    {
        public Action? Updating { get; init; }

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void OnUpdate()
        {
            // Noted before the action runs, so an update that throws is still in the list.
            Note("update");
            Updating?.Invoke();
        }

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        protected override void OnFocus(bool hasFocus) => Note($"focus {hasFocus}");

        protected override void OnPause(bool paused) => Note($"pause {paused}");

        protected override void OnQuitting() => Note("quit");

        private void Note(string hook) => calls.Add($"{name} {hook}");
    }
}
