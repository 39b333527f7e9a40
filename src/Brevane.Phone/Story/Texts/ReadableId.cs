using System.Globalization;

namespace Brevane.Phone.Story.Texts;

/// <summary>
/// Words that a player can read for a content id whose text is missing: "CONTACT_CAPTAIN_HALLORAN" reads "Captain Halloran".
/// A story should never need it, but a missing row must not put a raw id on the screen.
/// </summary>
public static class ReadableId
{
    private static readonly HashSet<string> Kinds = ["CONTACT", "CLUE", "CHAT", "APP", "MAP", "PLACE"];

    public static string Of(string? id)
    {
        var words = (id ?? "").Split(['_', ' '], StringSplitOptions.RemoveEmptyEntries);
        var named = words.SkipWhile(word => Kinds.Contains(word.ToUpperInvariant())).ToArray();
        return string.Join(' ', (named.Length > 0 ? named : words).Select(Capitalised));
    }

    private static string Capitalised(string word) =>
        word.Length == 0 ? word : char.ToUpper(word[0], CultureInfo.InvariantCulture) + word[1..].ToLower(CultureInfo.InvariantCulture);
}
