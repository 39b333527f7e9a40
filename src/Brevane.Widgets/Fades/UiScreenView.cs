/*
 * Fades a CanvasGroup in or out, or jumps it to either state, and raises a signal at the end. Each
 * change first goes through Interrupt, which cancels the tween last stored in _tweenId, so that an
 * older fade does not compete with the new one.
 */
namespace Brevane.Widgets.Fades;

/// <summary>The fader by which overlays, viewers and players appear and disappear.</summary>
public sealed class UiScreenView : Component
{
    public Action OnShowComplete = () => { };
    public Action OnHideComplete = () => { };

    private CanvasGroup? _group;
    private int _tweenId;

    /// <summary>A fader for a template, invisible and deaf to the pointer until it is shown.</summary>
    public static UiScreenView Hidden() => new UiScreenView().Do(view => view.DoQuickHide());

    public void DoShow(float duration, Action? onComplete = null)
    {
        var group = Interrupt();
        // Set at the start so that the pointer does not reach what lies beneath during the fade;
        // Interactable waits until the view is fully shown.
        group.BlocksRaycasts = true;
        _tweenId = group.FadeTo(1, duration).Eased(Ease.InOutQuad).Then(() =>
        {
            group.Interactable = true;
            onComplete?.Invoke();
            OnShowComplete?.Invoke();
        }).Id;
    }

    public void DoHide(float duration, Action? onComplete = null)
    {
        var group = Interrupt();
        _tweenId = group.FadeTo(0, duration).Eased(Ease.InOutQuad).Then(() =>
        {
            // Released only at the end, so the view goes on blocking the pointer while it is still
            // partly visible.
            group.Interactable = group.BlocksRaycasts = false;
            onComplete?.Invoke();
            OnHideComplete?.Invoke();
        }).Id;
    }

    public void DoSimpleShow(float duration) => DoShow(duration);

    public void DoSimpleHide(float duration) => DoHide(duration);

    public void DoQuickShow() => Jump(shown: true, OnShowComplete);

    public void DoQuickHide() => Jump(shown: false, OnHideComplete);

    private void Jump(bool shown, Action? signal)
    {
        var group = Interrupt();
        (group.Interactable, group.BlocksRaycasts, group.Alpha) = (shown, shown, shown ? 1 : 0);
        signal?.Invoke();
    }

    private CanvasGroup Interrupt()
    {
        Tween.Cancel(_tweenId);
        // Fetched on first use, because Hidden needs the group as soon as the view is constructed.
        return _group ??= Node.GetOrAdd<CanvasGroup>();
    }
}
