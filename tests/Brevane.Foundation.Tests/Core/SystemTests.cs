/*
 * Checks how the system root starts, updates, finds and removes its services, and how the
 * application manager times ticks, holds pauses and gates bundle loading. Spies and signal
 * handlers append short texts to one shared list, so a single comparison covers both which calls
 * happened and in what order. NextFrame empties that list, steps once and joins what was added,
 * which gives the calls of exactly one frame.
 */
namespace Brevane.Foundation.Tests.Core;

public sealed class SystemTests : CoreTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ServicesAreInitialisedWiredAndUpdatedInThreeFrames()
    {
        // The application manager stands first in the list, and its tick is expected ahead of the
        // spies' updates.
        var root = new SystemManager { CreateSystems = () => [new AppManager(), new Spy("a", _calls), new Spy("b", _calls)] };
        AppManager.sigTick += _ => _calls.Add("tick");
        AppManager.sigAppMainReady += () => _calls.Add("main ready");
        Place(root);

        // The tuple is evaluated from left to right, so IsReady is read after the frame has run.
        // It turns true with the wiring in the second frame, before the first update.
        Assert.Equal(("a init, b init", false), (NextFrame(), root.IsReady));
        Assert.Equal(("a wire, b wire", true), (NextFrame(), root.IsReady));
        Assert.Equal("tick, a update, b update, main ready", NextFrame());
        Assert.Equal("tick, a update, b update", NextFrame());
    }

    [Fact]
    public void SceneBoundServicesHearTheSceneChangeAndThenGo()
    {
        SceneHost.Register("Next", () => new Node());
        var root = Start();
        // The root is already running here, so AddSystem initialises and wires a service at once,
        // before the next one is added and without a frame between.
        Array.ForEach([new Spy("a", _calls, true), new Spy("b", _calls, true), new Spy("c", _calls)], root.AddSystem);
        Assert.Equal(["a init", "a wire"], _calls.Take(2));

        SceneHost.Load("Next");

        // The three spies hear of the new scene before the scene-bound a and b are destroyed, and
        // only c lives on to be updated in the same frame.
        Assert.Equal("a Next, b Next, c Next, a destroy, b destroy, c update", NextFrame());
    }

    [Fact]
    public void ALookUpWantsTheExactType()
    {
        // A derived service does not satisfy a look-up for its base class: the call throws until
        // an instance of exactly Spy is added.
        var root = Start(new DerivedSpy());
        Assert.Throws<InvalidOperationException>(root.GetDependency<Spy>);

        var exact = new Spy("exact", []);
        root.AddSystem(exact);

        Assert.Same(exact, root.GetDependency<Spy>());
    }

    [Fact]
    public void TheTimeScaleIsAppliedOnceAndNotToTheUnscaledTick()
    {
        Start(new AppManager());
        AppManager.Current.TimeScale = 0.5f;
        Game.FrameSeconds = 0.25;
        Game.Step();
        // The three signals share one list, so it shows their order as well as their values,
        // whatever the order of subscription. A frame of 0.25 s at scale 0.5 gives 0.125; applying
        // the scale twice would give 0.0625.
        var ticks = new List<float>();
        AppManager.sigLateTick += ticks.Add;
        AppManager.sigTickUnscaled += ticks.Add;
        AppManager.sigTick += ticks.Add;

        Game.Step();

        Assert.Equal([0.125f, 0.25f, 0.125f], ticks);
    }

    [Fact]
    public void TheTransientPauseLastsUntilItsLastHolderLetsGo()
    {
        var flips = new List<bool>();
        Start(new AppManager());
        AppManager.sigTransientPauseChanged += flips.Add;

        // A pop with no holder must not count below zero, or a later push would be cancelled out.
        AppManager.Current.PopTransientPause();
        // The runtime's pause and the push are two holders. Releasing the first changes nothing,
        // so the list still holds a single true until the pop below.
        Game.Runtime.SetPaused(true);
        AppManager.Current.PushTransientPause();
        Game.Runtime.SetPaused(false);
        Assert.Equal([true], flips);

        AppManager.Current.PopTransientPause();
        Assert.Equal([true, false], flips);
    }

    [Fact]
    public void TheBundleGateOpensWhenEveryLoaderHasReported()
    {
        AppManager.sigAppBundlesLoaded += () => _calls.Add("loaded");
        AppManager.sigAfterBundlesLoaded += () => _calls.Add("after");
        // The id "a" is registered twice, yet its loader runs once.
        Array.ForEach(["a", "a", "b"], id => AppManager.AddAssetBundleToLoad(id, () => _calls.Add(id)));

        AppManager.LoadBundles();
        // A report from an id that was not registered is ignored, and the gate stays shut because
        // "b" is still missing.
        Array.ForEach(["a", "stranger"], AppManager.BundleFilesLoaded);
        Assert.Equal(["a", "b"], _calls);

        // The repeated report of "b" must not raise the two signals a second time.
        Array.ForEach(["b", "b"], AppManager.BundleFilesLoaded);
        Assert.Equal(["a", "b", "loaded", "after"], _calls);
    }

    [Fact]
    public void ASecondSingletonComponentDestroysItsOwnNode()
    {
        // The duplicate is gone after one step and Current still points to the first. Destroying
        // the first clears Instance to null.
        var (first, second) = (Place(new Only()), Place(new Only()));
        Game.Step();
        Assert.Equal((first, false), (Only.Current.Node, second.IsAlive()));

        first.DestroyNow();
        Assert.Null(Only.Instance);
    }

    private string NextFrame()
    {
        _calls.Clear();
        Game.Step();
        return string.Join(", ", _calls);
    }

    private sealed class Only : SingletonBehaviour<Only>;

    private sealed class DerivedSpy() : Spy("derived", []);

    /// <summary>
    /// Logs its name with the event for each call the root makes. The members are overrides, so
    /// ISystem is a base class in spite of its prefix.
    /// </summary>
    private class Spy(string name, List<string> calls, bool sceneBound = false) : ISystem
    {
        public override bool IsSceneBound => sceneBound;

        public override void Init(SystemManager systemManager) => calls.Add($"{name} init");

        public override void SetupDependencies(SystemList systems) => calls.Add($"{name} wire");

        public override void Update(float deltaTime) => calls.Add($"{name} update");

        public override void OnSceneChanged(Scene current, Scene next) => calls.Add($"{name} {next.Name}");

        public override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
