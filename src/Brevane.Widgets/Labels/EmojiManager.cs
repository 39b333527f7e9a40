/*
 * OnCreated fills a static table from the CSV, and the static ApplySkinTone reads it, so nothing
 * is swapped until a manager has been created.
 */
namespace Brevane.Widgets.Labels;

/// <summary>Swaps the emoji of a table for their escapes, and colours hashtags.</summary>
public sealed class EmojiManager(TextAsset? emojiCSV) : Component
{
    private const string Blue = "<color=#3572cd>";

    private static readonly OrderedDictionary<string, string> EmojiLookup = [];

    static EmojiManager() => StaticState.OnReset(EmojiLookup.Clear);

    /// <param name="check">Also colour each "#" and the text after it.</param>
    public static string? ApplySkinTone(string? input, bool check)
    {
        if (string.IsNullOrEmpty(input))
        {
            return input;
        }
        foreach (var (emoji, replacement) in EmojiLookup)
        {
            // Rows apply in table order, each to the last one's result, so an emoji that contains
            // another must come first.
            input = input.Replace(emoji, $"\\{replacement}", StringComparison.Ordinal);
        }
        // Split before any tag goes in, because Blue holds a "#" itself. Colour runs on to the
        // next "#" or the end.
        return check
            ? string.Join($"{Blue}#</color>", input.Split('#').Select((piece, i) => i == 0 ? piece : $"{Blue}{piece}</color>"))
            : input;
    }

    protected override void OnCreated()
    {
        EmojiLookup.Clear();
        foreach (var row in CSVTools.ParseCSV(emojiCSV))
        {
            if (row.GetValueOrDefault("emoji") is { Length: > 0 } emoji)
            {
                EmojiLookup[emoji] = row.GetValueOrDefault("replacement", "");
            }
        }
    }
}
