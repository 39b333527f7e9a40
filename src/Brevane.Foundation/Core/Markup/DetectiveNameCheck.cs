namespace Brevane.Foundation.Core.Markup;

/// <summary>Puts the player's names in place of the two name tokens of a text.</summary>
public static class DetectiveNameCheck
{
    public const string DetectiveFirstNameToken = "DETECTIVE_FIRST_NAME";
    public const string DetectiveLastNameToken = "DETECTIVE_LAST_NAME";

    public static string ParseAndReplaceDetectiveName(string text)
    {
        var persistence = PersistenceManager.Current;
        text = Replace(text, DetectiveFirstNameToken, persistence.PlayerFirstName);
        return Replace(text, DetectiveLastNameToken, persistence.PlayerLastName);
    }

    // Without a name, only the first token goes, and with it the white space on both sides.
    private static string Replace(string text, string token, string? name) =>
        !string.IsNullOrWhiteSpace(name) ? text.Replace(token, name, StringComparison.Ordinal)
        : text.Split(token, 2) is [var before, var after] ? before.TrimEnd() + after.TrimStart()
        : text;
}
