namespace Brevane.Phone.Shell.Tutorials;

/// <summary>Sits on a list row and starts a tutorial step once the list has been scrolled close to its end.</summary>
public sealed class ViewBasedTutorialElement : Component
{
    private ListItem? _listItem;
    private bool _canBeShown;

    public string? TutorialId { get; set; }
    public float BelowCutOff { get; set; } = 50;
    public ListScrollRect? ScrollView { get; set; }

    public ListItem? GetListItem() => _listItem ??= Node.Get<ListItem>();

    protected override void OnEnabled() => _canBeShown = TutorialManager.Instance?.ReadyForTutorialElement(TutorialId) ?? false;

    protected override void OnUpdate()
    {
        if (!_canBeShown || GetListItem() is not { IsActive: true } || !(ScrollView?.SpaceBelow <= BelowCutOff)) return;
        _canBeShown = false;
        TutorialManager.Current.StartTutorialElement(TutorialId);
    }
}
