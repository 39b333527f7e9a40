using System.Collections;

namespace Brevane.Widgets.Buttons;

/// <summary>Tells a single tap from a double one. The first tap of a pair is still reported as a click.</summary>
public sealed class DoubleTapButton(float doubleClickDelay = 0.5f) : Component, IClickHandler
{
    public Action? onClick;
    public Action? onDoubleClick;
    public Action? onAfterDoubleClickDelay;

    private bool _tapped;

    public void OnPointerClick(PointerEvent pointer)
    {
        _tapped = !_tapped;
        (_tapped ? onClick : onDoubleClick)?.Invoke();
        if (_tapped)
        {
            StartRoutine(AwaitSecondTap());
        }
    }

    private IEnumerator AwaitSecondTap()
    {
        yield return Wait.Seconds(doubleClickDelay);
        if (_tapped)
        {
            _tapped = false;
            onAfterDoubleClickDelay?.Invoke();
        }
    }
}
