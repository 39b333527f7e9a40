namespace Brevane.Phone.Shell.Tutorials;

/// <summary>Lifts its node above the tutorial's dimming layer; it takes the pointer only if the step asks for that.</summary>
public sealed class TutorialHighlight : SortingOverride, IHitFilter
{
    public const int HighlightOrder = 3;

    public TutorialHighlight() => Order = HighlightOrder;

    public bool TakesHits { get; set; }

    public bool AcceptsHit(Vector2 point) => TakesHits;
}
