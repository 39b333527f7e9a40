/*
 * Keeps states by id, tracks the current one and passes calls made with ids on to the State
 * objects, which hold the connections and actions. States must be added before they are connected
 * or given functions, since a call for an id not yet known does nothing. Moves go through
 * SetCurrentState, whose string overload looks the state up and hands it to the other.
 */
namespace Brevane.Foundation.Core.States;

/// <summary>Named states joined by directed connections. Unknown ids and refused moves are ignored.</summary>
public sealed class StateMachine
{
    public Action<State>? sigStateChanged;

    private readonly Dictionary<string, State> _stateLookup = [];

    public State? CurrentState { get; private set; }

    public State? GetState(string? id) => _stateLookup.GetValueOrDefault(id ?? "");

    public State? AddState(string? id) => string.IsNullOrEmpty(id) ? null : _stateLookup[id] = new State(id);

    public void RemoveState(string? id)
    {
        if (_stateLookup.Remove(id ?? "", out var state))
        {
            state.Remove();
        }
    }

    /// <summary>Moves to a state that the current one leads to, or to any state when forced.</summary>
    public void SetCurrentState(State state, bool force = false)
    {
        // The first state needs no connection, and setting the current state again does nothing,
        // even when forced.
        if (state != CurrentState && (force || CurrentState is null || CurrentState.CanNavigate(state)))
        {
            // Assigned before the signal, so handlers already see the new state.
            CurrentState = state;
            sigStateChanged?.Invoke(state);
        }
    }

    public void SetCurrentState(string id, bool force = false)
    {
        if (GetState(id) is { } state)
        {
            SetCurrentState(state, force);
        }
    }

    public void AddFunction(string stateId, string name, Action? action) => GetState(stateId)?.AddFunction(name, action);

    public void InvokeFunction(string name) => CurrentState?.InvokeFunction(name);

    public void AddConnection(string aId, string bId, ConnectionType type) => GetState(aId)?.AddConnection(GetState(bId), type);

    public void RemoveConnection(string aId, string bId) => GetState(aId)?.RemoveConnection(GetState(bId));
}
