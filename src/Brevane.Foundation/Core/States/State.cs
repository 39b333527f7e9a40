/*
 * Holds one node of a directed graph: the states that lead here, the states it leads to and
 * actions stored by name. Connect records each link at both ends, under the other state's id.
 * CanNavigate reads only the outgoing table; the incoming one lets Remove find the states that
 * point here.
 */
namespace Brevane.Foundation.Core.States;

/// <summary>A named state of a <see cref="StateMachine"/>, with its connections and named actions.</summary>
public sealed class State(string id)
{
    private readonly Dictionary<string, State> _inConnections = [];
    private readonly Dictionary<string, State> _outConnections = [];
    private readonly Dictionary<string, Action> _functionLookup = [];

    public string Id { get; } = id;

    /// <summary>
    /// A name already in use gets the new action in place of the old; a null action or an empty
    /// name is ignored.
    /// </summary>
    public void AddFunction(string? name, Action? action)
    {
        if (action is not null && !string.IsNullOrEmpty(name))
        {
            _functionLookup[name] = action;
        }
    }

    public void RemoveFunction(string? name) => _functionLookup.Remove(name ?? "");

    public void InvokeFunction(string? name) => _functionLookup.GetValueOrDefault(name ?? "")?.Invoke();

    public void AddConnection(State? other, ConnectionType type)
    {
        if (other is not null && type is ConnectionType.ATOB or ConnectionType.BOTH)
        {
            Connect(this, other);
        }

        if (other is not null && type is ConnectionType.BTOA or ConnectionType.BOTH)
        {
            Connect(other, this);
        }
    }

    /// <summary>Forgets the other state on this side only, so it may still lead here.</summary>
    public void RemoveConnection(State? other)
    {
        if (other is not null)
        {
            _inConnections.Remove(other.Id);
            _outConnections.Remove(other.Id);
        }
    }

    public bool CanNavigate(State other) => _outConnections.ContainsKey(other.Id);

    /// <summary>Cuts every connection on both sides and drops the actions.</summary>
    public void Remove()
    {
        // Copied to a list because a state connected to itself removes entries from the tables
        // being walked.
        foreach (var neighbour in _inConnections.Values.Concat(_outConnections.Values).ToList())
        {
            neighbour.RemoveConnection(this);
        }

        _inConnections.Clear();
        _outConnections.Clear();
        _functionLookup.Clear();
    }

    private static void Connect(State from, State to)
    {
        // TryAdd lets a connection be added twice without an exception; the first entry for an id
        // stays.
        from._outConnections.TryAdd(to.Id, to);
        to._inConnections.TryAdd(from.Id, from);
    }
}
