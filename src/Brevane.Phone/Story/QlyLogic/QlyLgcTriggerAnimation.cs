namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Lays an animation over the phones and sets it off: &lt;template, trigger&gt;.</summary>
public sealed class QlyLgcTriggerAnimation : AbstractQlyLogic
{
    public const string UiTransientId = MainCanvasOverlay.OverlayId;

    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        var (name, trigger) = (arguments[0], arguments[1]);

        // Templates are code, so most are registered as built-in resources rather than shipped in a bundle.
        var template = GameManager.Current.Vidovevedar?.LoadResource<ITemplate>(name) ?? BuiltInResources.Load<ITemplate>(name);
        Debug.Assert(template is not null, $"There is no animation template named '{name}'");
        var animator = template.InstantiateNode(Transient.GetObject<Node>(UiTransientId)).Named(name).Get<Animator>();
        Debug.Assert(animator is not null, $"The template '{name}' has no animator");
        animator.ResetTrigger(trigger);
        animator.SetTrigger(trigger);
    }
}
