namespace Brevane.Phone.Story.Chats;

/// <summary>One answer that the player may give. A clue can keep it hidden until that clue is unlocked.</summary>
public sealed class ChatOption
{
    private Clue? _clue;

    public Action<ChatOption, bool>? sigVisibleChanged;

    /// <summary>What the list of options shows.</summary>
    public string? OptionText { get; set; }

    /// <summary>What is typed into the input line.</summary>
    public string? ResponseText { get; set; }

    public int Index { get; set; } = -1;

    public bool Visible
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            sigVisibleChanged?.Invoke(this, value);
        }
    }

    public void Init(string? optionText, string? responseText, Clue? clue, int index)
    {
        (OptionText, ResponseText, Index) = (optionText, responseText, index);
        SetClue(clue);
    }

    public void SetVisible(bool visible) => Visible = visible;

    public void SetClue(Clue? clue)
    {
        _clue?.sigStateChanged -= OnClueStateChanged;
        _clue = clue;
        _clue?.sigStateChanged += OnClueStateChanged;
        Visible = clue?.IsUnlocked ?? true;
    }

    public void Clear() => Init(null, null, null, -1);

    private void OnClueStateChanged(Clue clue, ClueState state)
    {
        if (clue == _clue) Visible = state == ClueState.Unlocked;
    }
}
