using System.Globalization;
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Core;

/// <summary>A fresh engine and device for every test, with the means to start services on them.</summary>
public abstract class CoreTest : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected TestDevice Machine => Game.Machine;

    protected Player Game { get; } = new();

    protected List<string> Logged => [.. Game.Logged.Select(entry => entry.Message)];

    protected SoundRig Sound { get; private set; } = null!;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts components on one new node of the scene, without running a frame.</summary>
    protected static Node Place(params Component[] components)
    {
        var node = new Node("Placed").With(components);
        node.SetParent(null);
        return node;
    }

    /// <summary>Starts a root with these services and runs it to its first update.</summary>
    protected SystemManager Start(params ISystem[] systems)
    {
        var root = new SystemManager { CreateSystems = () => systems };
        Place(root);
        Game.Frames(3);
        return root;
    }

    /// <summary>Boots the services of this floor into empty scenes, with the save restored.</summary>
    protected SystemManager Boot(params ISystem[] extraSystems)
    {
        string[] scenes =
            [SceneLoadingManager.BootSceneName, SceneLoadingManager.SeasonSelectSceneName, SceneLoadingManager.EpisodeSceneName];
        Array.ForEach(scenes, name => SceneHost.Register(name, () => new Node(name)));
        var speakers = Place();
        SceneHost.KeepAcrossScenes(speakers);
        Sound = new SoundRig(speakers);
        var root = Start(
        [
            new AppManager(), new PersistenceManager(), new SeasonsManager(), new BundleManager(), new ResourceManager(),
            new FontPresetManager(), new LocalizationManager(), Sound.Music, Sound.Effects, new SceneLoadingManager(),
            .. extraSystems,
        ]);
        PersistenceManager.Current.RestoreState(sendSignal: false);
        BundleManager.Current.BundleManagerState = BundleManager.State.Ready;
        return root;
    }
}
