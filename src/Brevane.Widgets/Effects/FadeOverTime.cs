using Brevane.Widgets.Stencils;

namespace Brevane.Widgets.Effects;

/// <summary>Eases the graphic on its node from one colour to another, and again after a press in a cut-out above it.</summary>
public sealed class FadeOverTime(Colour startCol, Colour endCol, float duration) : Component
{
    private Graphic? _graphic;
    private StencilRaycastBlock? _block;
    private float _timer;

    public void ResetTimer() => _timer = 0;

    public void OnButtonClick() => ResetTimer();

    protected override void OnCreated()
    {
        (_graphic, _block) = (Node.Get<Graphic>(), Node.GetInParents<StencilRaycastBlock>());
        _block?.sigCutoutClicked += OnButtonClick;
    }

    protected override void OnDestroyed() => _block?.sigCutoutClicked -= OnButtonClick;

    protected override void OnEnabled() => ResetTimer();

    protected override void OnUpdate()
    {
        _timer += Clock.DeltaTime;
        var t = duration > 0 ? Math.Min(_timer / duration, 1) : 0;
        _graphic?.Colour = Colour.Lerp(startCol, endCol, t * t * (3 - 2 * t));
    }
}
