namespace Brevane.Phone.Story.Chats;

/// <summary>
/// The answer in progress in a chat, held in one place: the options offered, the one picked and its sending. The screens
/// watch it, and the button, a key or the runner all send through <see cref="Send"/>.
/// </summary>
public sealed class ChatOptions
{
    private readonly Pool<ChatOption> _itemPool = new(allowResize: true) { ClearFunc = option => option.Clear() };
    private OptionChooser? _chooser;

    /// <summary>The set was filled, emptied, or went on or off show.</summary>
    public Action? sigOptionsChanged;

    /// <summary>An option was picked, or the pick was let go (none).</summary>
    public Action<ChatOption?>? sigOptionSelected;

    /// <summary>The picked option is being sent; raised before the script hears of the choice.</summary>
    public Action<ChatOption>? sigOptionSent;

    public IReadOnlyList<ChatOption> Items => _itemPool.Active.Values;

    /// <summary>The option that stands in the input line, ready to be sent.</summary>
    public ChatOption? Picked { get; private set; }

    /// <summary>The script has shown the set.</summary>
    public bool Shown { get; internal set; }

    /// <summary>The script waits for the choice, which it hears of through its chooser.</summary>
    public bool AwaitsAnswer => _chooser is not null;

    /// <summary>A set that is not continuous has begun, and the script's place is not saved until it is answered.</summary>
    public bool Blocking { get; private set; }

    /// <param name="options">Each an option's text, perhaps followed by a bar and the clue that reveals it.</param>
    /// <param name="texts">The first line of each option's body, which is what the player says.</param>
    public void Init(IReadOnlyList<string> options, IReadOnlyList<string> texts)
    {
        // Options are pooled: one picked from the last set could by now stand for another reply.
        Picked = null;
        _itemPool.Clear();
        for (var index = 0; index < options.Count; index++)
        {
            var parts = options[index].Split('|', StringSplitOptions.TrimEntries);
            var clue = ClueManager.Instance?.GetClue(parts.ElementAtOrDefault(1));
            var line = texts.ElementAtOrDefault(index);
            var response = line?.Split(':', 2) is [_, var spoken] ? spoken.Trim() : line;
            _itemPool.Take()!.Init(parts[0], response, clue, index);
        }

        sigOptionsChanged?.Invoke();
    }

    /// <summary>Offers a set for the script, which hears of the choice through the chooser.</summary>
    public void Offer(IReadOnlyList<string> options, IReadOnlyList<string> texts, OptionChooser chooser)
    {
        _chooser = chooser;
        Init(options, texts);
    }

    public void Clear()
    {
        Picked = null;
        _itemPool.Clear();
        sigOptionsChanged?.Invoke();
    }

    /// <summary>Picks the option at an index of <see cref="Items"/>; other indexes are ignored.</summary>
    public void SelectOption(int index)
    {
        if (index >= 0 && index < Items.Count) Pick(Items[index]);
    }

    /// <summary>Puts an option of the set in the input line, or empties it with none.</summary>
    public void Pick(ChatOption? option)
    {
        if (option is not null && !Items.Contains(option)) return;
        Picked = option;
        sigOptionSelected?.Invoke(option);
    }

    /// <summary>Sends the picked option: the script is told of the choice and the offer closes. False when none is picked.</summary>
    public bool Send()
    {
        if (Picked is not { } option) return false;
        var chooser = _chooser;
        var index = option.Index;
        sigOptionSent?.Invoke(option);
        chooser?.Invoke(index);
        Close();
        return true;
    }

    internal void SetChooser(OptionChooser? chooser) => _chooser = chooser;

    /// <summary>A set begins; one that is not continuous holds the script's place until it is answered.</summary>
    internal void Begin(bool continuous) => Blocking |= !continuous;

    /// <summary>Takes the offer back: no options, no pick, no chooser.</summary>
    internal void Close()
    {
        _chooser = null;
        Blocking = false;
        Clear();
    }
}
