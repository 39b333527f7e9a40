using System.Text.RegularExpressions;

namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>Turns the English in which a walkthrough is written into the language that the game is played in.</summary>
internal static partial class Phrasebook
{
    private static readonly Lazy<List<(string English, Func<string> Translate)>> Phrases = new(Read);

    /// <summary>The whole translation of a text, or of the first one that begins with it. Names stay as they are.</summary>
    public static string Translate(string english)
    {
        if (LocalizationManager.Instance.SelectedLocaleData.Code == "en")
            return english;

        var matches = Phrases.Value.FindAll(phrase => phrase.English == english);
        if (matches.Count == 0 && english.Contains(' ', StringComparison.Ordinal))
            matches = Phrases.Value.FindAll(phrase => phrase.English.StartsWith(english, StringComparison.Ordinal));

        // One English word can have several translations: the one on screen is meant.
        var translations = matches.Select(phrase => Bare(phrase.Translate())).Distinct().ToList();
        return translations.Count > 1 && translations.Find(Sight.Captions().Contains) is { } shown
            ? shown
            : translations.FirstOrDefault(english);
    }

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

            foreach (var tag in Tagged().Matches(text).Select(match => match.Groups))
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

    [GeneratedRegex(@"^\s*(-+>|CONTACT_\w+:)|\|CLUE_\w+")]
    private static partial Regex ScriptMarks();
}
