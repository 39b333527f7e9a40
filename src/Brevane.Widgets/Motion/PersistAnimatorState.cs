/*
 * Copies the animator's state, normalised time and parameters when the component is disabled, and
 * puts them back when it is enabled again. OnCreated finds the animator that both steps use;
 * without one, nothing is restored.
 */
namespace Brevane.Widgets.Motion;

/// <summary>Lets the animator on its node carry on where it was after being disabled.</summary>
public sealed class PersistAnimatorState : Component
{
    private readonly List<(string Name, AnimatorParameterKind Kind, float Value)> _parameters = [];
    private Animator? _animator;
    private (string Name, float Time)? _state;

    public void Clear() => _state = null;

    protected override void OnCreated() => _animator = Node.Get<Animator>();

    protected override void OnDisabled()
    {
        _parameters.Clear();
        _state = _animator is { State: not "" } ? (_animator.State, _animator.NormalisedTime) : null;
        foreach (var (name, kind) in _animator?.Parameters ?? [])
        {
            // Reads a parameter of whatever kind as a float; OnEnabled turns it back, with
            // anything but 0 as true for a Bool.
            _parameters.Add((name, kind, _animator!.GetFloat(name)));
        }
    }

    protected override void OnEnabled()
    {
        // No state is held before the first disabling or after Clear, and then the parameters are
        // left alone too.
        if (_animator is null || _state is not var (state, time))
        {
            return;
        }
        foreach (var (name, kind, value) in _parameters)
        {
            switch (kind)
            {
                case AnimatorParameterKind.Bool:
                    _animator.SetBool(name, value != 0);
                    break;
                case AnimatorParameterKind.Int:
                    _animator.SetInt(name, (int)value);
                    break;
                case AnimatorParameterKind.Float:
                    _animator.SetFloat(name, value);
                    break;
            }
        }
        _animator.Play(state, time);
    }
}
