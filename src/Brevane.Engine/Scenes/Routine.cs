/*
 * Runs iterators on behalf of a component, one step at a time. Start runs the first step at once,
 * up to the first yield that has to wait; StepAll later resumes each routine whose wait is over.
 * Nested iterators sit on a stack with the innermost on top. Stopping only empties that stack, and
 * the next StepAll drops the routine from the shared list.
 */
using System.Collections;

namespace Brevane.Engine.Scenes;

/// <summary>A running iterator. It may yield null (one frame), a <see cref="Wait"/>, an iterator, a routine or a task.</summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];
    private static long _passes;

    private readonly Stack<IEnumerator> _steps = new();
    private readonly Component _owner;
    private readonly int _deactivations;
    private object? _awaited;
    private long _lastFrame;
    private long _lastPass;

    static Routine() => StaticState.OnReset(All.Clear);

    private Routine(Component owner) => (_owner, _deactivations) = (owner, owner.Node.Deactivations);

    /// <summary>
    /// Compares counts rather than the active flag, so a node switched off and on again between two
    /// steps still ends its routines.
    /// </summary>
    public bool IsRunning => _steps.Count > 0 && !_owner.IsDestroyed && _owner.Node.Deactivations == _deactivations;

    public void Stop() => _steps.Clear();

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        // On an inactive node the routine comes back already ended, and its iterator never runs.
        if (owner.Node.IsActiveInTree)
        {
            routine._steps.Push(steps);
            All.Add(routine);
            routine.Step(resume: false);
        }
        return routine;
    }

    internal static void StopAllOf(Component owner)
    {
        foreach (var routine in All.Where(routine => routine._owner == owner))
        {
            routine.Stop();
        }
    }

    internal static void StepAll(bool endOfFrame)
    {
        _passes++;
        for (var i = 0; i < All.Count; i++)
        {
            var routine = All[i];
            // Routines started during this loop are appended and reached by it; the frame and pass
            // marks keep them from taking a second step straight away.
            var isDue = endOfFrame
                ? routine._awaited == Wait.EndOfFrame && routine._lastPass != _passes
                : routine._awaited != Wait.EndOfFrame && routine._lastFrame != Clock.Frame;
            if (isDue)
            {
                routine.Step(resume: true);
            }
        }
        All.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Step(bool resume)
    {
        try
        {
            if (IsRunning && (!resume || IsWaitOver()))
            {
                (_lastFrame, _lastPass) = (Clock.Frame, _passes);
                Advance();
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    /// <summary>
    /// A task also counts as completed when it failed or was cancelled, so the routine goes on then
    /// too.
    /// </summary>
    private bool IsWaitOver() => _awaited switch
    {
        Wait wait => wait.IsOver(),
        Routine other => !other.IsRunning,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void Advance()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                // MoveNext may have called Stop and emptied the stack, where Pop would throw.
                // Otherwise the outer iterator continues within the same step.
                _steps.TryPop(out _);
            }
            else if (steps.Current is IEnumerator inner && IsRunning)
            {
                _steps.Push(inner);
            }
            else
            {
                _awaited = steps.Current;
                return;
            }
        }
    }
}
