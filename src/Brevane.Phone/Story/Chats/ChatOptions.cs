namespace Brevane.Phone.Story.Chats;

/// <summary>The answers on offer in a chat.</summary>
public sealed class ChatOptions
{
    private readonly Pool<ChatOption> _itemPool = new(allowResize: true) { ClearFunc = option => option.Clear() };

    public Action? sigOptionsChanged;
    public Action<ChatOption>? sigOptionSelected;

    public IReadOnlyList<ChatOption> Items => _itemPool.Active.Values;

    /// <param name="options">Each an option's text, perhaps followed by a bar and the clue that reveals it.</param>
    /// <param name="texts">The first line of each option's body, which is what the player says.</param>
    public void Init(IReadOnlyList<string> options, IReadOnlyList<string> texts)
    {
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

    public void Clear()
    {
        _itemPool.Clear();
        sigOptionsChanged?.Invoke();
    }

    public void SelectOption(int index)
    {
        if (index >= 0 && index < Items.Count) sigOptionSelected?.Invoke(Items[index]);
    }
}
