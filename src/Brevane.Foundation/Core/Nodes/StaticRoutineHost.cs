using System.Collections;

namespace Brevane.Foundation.Core.Nodes;

/// <summary>Runs routines for code that has no node of its own. They outlast scene changes.</summary>
public static class StaticRoutineHost
{
    private static Host? _host;

    static StaticRoutineHost() => StaticState.OnReset(() => _host = null);

    public static Routine StartRoutine(IEnumerator routine)
    {
        if (!_host.IsAlive())
        {
            _host = new Node(nameof(StaticRoutineHost)).Add<Host>();
            SceneHost.KeepAcrossScenes(_host.Node);
        }

        return _host.StartRoutine(routine);
    }

    private sealed class Host : Component;
}
