namespace Brevane.Phone.Shell.Tutorials;

/// <summary>
/// Marks a bar at the foot of a screen, such as a chat's replies and its input line, that the tutorial's skip button
/// stands above rather than over.
/// </summary>
public sealed class FootBar : Component
{
    internal static IEnumerable<Rect> Shown(Rect phone) =>
        Stage.Root.GetAllInChildren<FootBar>()
            .Where(bar => bar.Node.IsActiveInTree)
            .Select(bar => bar.Node.WorldRect)
            .Where(box => box.Overlaps(phone) && box.YMin <= phone.YMin + Space.Target);
}

/// <summary>Hides a home screen's pill at the foot while the tutorial's overlay is up, whose skip button takes its place.</summary>
public sealed class GivesWayToSkip : Component
{
    protected override void OnLateUpdate()
    {
        var overlay = Transient.GetObject<Node>(TutorialOverlay.StoreId)?.Get<TutorialOverlay>();
        Node.GetOrAdd<CanvasGroup>().Alpha = overlay is { IsUp: true } ? 0 : 1;
    }
}
