/*
 * Shows the found clues as a list, or a text in its place while there are none. The template
 * builds both nodes, and initialisation then binds a ClueList to the list view. Each completed
 * showing is reported to analytics, if there is any.
 */
namespace Brevane.Phone.Story.Clues;

/// <summary>The detective's notebook: every clue found so far that is meant for the player's eyes.</summary>
public sealed class CluesAppScreen : AppScreen
{
    public static readonly Template<CluesAppScreen> Template = new(screen =>
        Page(new Node("Clues").Holding(
            screen.ListView = ListScrollRect.Build(Space.S, padding: (0, Space.M)),
            screen._noCluesText = EmptyState(Icons.Search, "{loc:CLUES_NONE}"))));

    private Node _noCluesText = null!;

    protected override void OnInitialised()
    {
        SetupListScrollRects();
        ListView?.CanRefreshOnEndDrag = false;
    }

    protected override void SetupListScrollRects()
    {
        var config = App?.GetListFillerConfig<ClueListConfig>() ?? ClueListConfig.Default;
        // A configured row of another type becomes a null template here, which ClueList accepts.
        var clues = new ClueList(config.listItem as ITemplate<ClueListItem>, config.EntryPoint, _noCluesText.SetActive);
        BindList(clues);
        // Sets the empty text from the present count, whether or not the list has reported an
        // update yet.
        _noCluesText.SetActive(clues.GetItemCount() == 0);
    }

    protected override void OnCompleteShowScreen(ScreenComponent screen, ScreenTransition transition, bool skipped)
    {
        base.OnCompleteShowScreen(screen, transition, skipped);
        StoryServices.Analytics?.ClueListViewed();
    }
}
