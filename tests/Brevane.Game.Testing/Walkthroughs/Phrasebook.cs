using System.Text.RegularExpressions;

namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>Turns the English in which a walkthrough is written into the language that the game is played in.</summary>
internal static partial class Phrasebook
{
    private static readonly Lazy<List<(string English, Func<string> Translate)>> Phrases = new(Read);

    /// <summary>
    /// The whole translation of a text, or of the first one that begins with it or else holds it. Names stay as they are.
    /// </summary>
    public static string Translate(string english)
    {
        if (LocalizationManager.Current.SelectedLocaleData.Code == "en")
            return english;

        // One English word can have several translations: the one on screen is meant. A name ("Nora Wren") or the
        // caption of an icon ("Play") stays as it is, although a longer or another phrase may begin with it.
        var captions = Sight.Captions();
        var translations = TranslationsOf(phrase => phrase.English == english);
        if (translations.Find(captions.Contains) is { } shown)
            return shown;
        if (captions.Contains(english))
            return english;
        if (translations.Count == 0 && english.Contains(' ', StringComparison.Ordinal))
            translations = TranslationsOf(phrase => phrase.English.StartsWith(english, StringComparison.Ordinal));
        if (translations.Count == 0 && english.Contains(' ', StringComparison.Ordinal))
            translations = TranslationsOf(phrase => phrase.English.Contains(english, StringComparison.Ordinal));
        return translations.Find(captions.Contains) ?? translations.FirstOrDefault(english);
    }

    private static List<string> TranslationsOf(Predicate<(string English, Func<string> Translate)> match) =>
        [.. Phrases.Value.FindAll(match).Select(phrase => Bare(phrase.Translate())).Distinct()];

    private static List<(string, Func<string>)> Read()
    {
        var phrases = new List<(string, Func<string>)>();
        var files = Directory.EnumerateFiles(Path.Combine(Repository.Root, "content"), "*", SearchOption.AllDirectories);
        foreach (var file in files.Where(file => Path.GetExtension(file) is ".txt" or ".csv" or ".json").Order())
        {
            var text = File.ReadAllText(file);
            if (text.StartsWith("id,en-GB,", StringComparison.Ordinal))
            {
                foreach (var row in CSVTools.ParseCSV(text).Where(row => row.ContainsKey("en-GB")))
                    phrases.Add((row["en-GB"], () => LocalizationManager.Localize(row["id"])));
            }

            // A script's line may hold commas, and a table's cell ends at one unless it is quoted.
            var tagged = Path.GetExtension(file) == ".txt" ? TaggedLine() : Tagged();
            foreach (var tag in tagged.Matches(text).Select(match => match.Groups))
            {
                var english = tag["english"].Value;
                phrases.Add((Bare(english), () => LocalizationManager.LocalizeKey(tag["key"].Value, english)));
            }
        }
        return phrases;
    }

    private static string Bare(string line) => ScriptMarks().Replace(line, "").Trim();

    [GeneratedRegex("""(?<english>(?<=")[^"\n]*?|[^,"\n]*?)(#|<hashtag>)LocKey: ?(?<key>\w+)""")]
    private static partial Regex Tagged();

    [GeneratedRegex(@"^(?<english>[^\n]*?)(#|<hashtag>)LocKey: ?(?<key>\w+)", RegexOptions.Multiline)]
    private static partial Regex TaggedLine();

    [GeneratedRegex(@"^\s*(-+>|CONTACT_\w+:)|\|CLUE_\w+")]
    private static partial Regex ScriptMarks();
}
