namespace Brevane.Apps.Browser.Pages;

/// <summary>Tints a graphic while its clue waits to be found: the line of a ring, the fill of anything else.</summary>
public sealed class ClueUIHighlighter(string clueId, Graphic clueHighlightGraphic) : Component
{
    private Colour _originalHighlightColour;
    private Clue? _clue;

    protected override void OnStarted()
    {
        _originalHighlightColour = clueHighlightGraphic is Image { BorderWidth: > 0 } ring ? ring.BorderColour : clueHighlightGraphic.Colour;
        _clue = ClueManager.Instance?.GetClue(clueId);
        if (_clue is null)
            Debug.LogError($"ClueUIHighlighter clue with id {clueId} doesn't exist");
    }

    protected override void OnUpdate()
    {
        if (_clue is null)
            return;

        var colour = _clue.State == ClueState.Visible ? Palette.Clue : _originalHighlightColour;
        if (clueHighlightGraphic is Image { BorderWidth: > 0 } ring)
            ring.BorderColour = colour;
        else
            clueHighlightGraphic.Colour = colour;
    }
}
