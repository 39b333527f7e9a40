using System.Globalization;
using System.Text.RegularExpressions;

namespace Brevane.Season.Tests;

/// <summary>
/// The shipped story's texts read straight from its files: each English text by its translation key, its French, and the
/// rows of the history tables with their times.
/// </summary>
internal static partial class SeasonTexts
{
    private static readonly string Bundles = Path.Combine(Repository.Root, "content", "bundles");
    private static readonly Lazy<Dictionary<string, string>> EnglishByKey = new(ReadEnglish);
    private static readonly Lazy<Dictionary<string, string>> FrenchByKey = new(ReadFrench);
    private static readonly Lazy<List<(string File, string Text, DateTime Time)>> HistoryRows = new(ReadHistories);

    public static IReadOnlyDictionary<string, string> English => EnglishByKey.Value;

    public static IReadOnlyDictionary<string, string> French => FrenchByKey.Value;

    /// <summary>Every dated row of the chat histories and the feeds, with its English text.</summary>
    public static IReadOnlyList<(string File, string Text, DateTime Time)> Histories => HistoryRows.Value;

    // A tagged text in a script or a configuration: what stands before the tag, up to a quote or the line's start.
    [GeneratedRegex(@"(?<text>[^""\n]*?)\s*#LocKey:\s*(?<key>\w+)")]
    private static partial Regex Tagged();

    [GeneratedRegex(@"""subtitle"":\s*""(?<text>[^""]*)"",\s*""locKey"":\s*""(?<key>\w+)""")]
    private static partial Regex Subtitle();

    [GeneratedRegex(@"^(?<text>.*?)\s*#LocKey:\s*(?<key>\w+)\s*$", RegexOptions.Singleline)]
    private static partial Regex TaggedCell();

    private static IEnumerable<string> Files(string pattern) =>
        Directory.EnumerateFiles(Bundles, pattern, SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith("Localisation_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    private static Dictionary<string, string> ReadEnglish()
    {
        var texts = new Dictionary<string, string>();
        foreach (var file in Files("*.csv"))
        {
            var rows = CSVTools.ParseCSV(File.ReadAllText(file));
            // The lines that stand in for messages take their keys from their rows.
            if (Path.GetFileNameWithoutExtension(file) == "TextSwap")
            {
                foreach (var (index, row) in rows.Index())
                    texts.TryAdd($"S1E0_Marlow_Fake_{index}", row["text"]);
                continue;
            }
            foreach (var match in rows.SelectMany(row => row.Values).Select(cell => TaggedCell().Match(cell)).Where(match => match.Success))
                texts.TryAdd(match.Groups["key"].Value, match.Groups["text"].Value);
        }
        foreach (var file in Files("*.txt").Concat(Files("*.json")))
        {
            var text = File.ReadAllText(file);
            foreach (var match in Tagged().Matches(text).Concat(Subtitle().Matches(text)))
                texts.TryAdd(match.Groups["key"].Value, match.Groups["text"].Value);
        }
        return texts;
    }

    private static Dictionary<string, string> ReadFrench() =>
        Directory.EnumerateFiles(Bundles, "Localisation_fr.csv", SearchOption.AllDirectories)
            .SelectMany(file => CSVTools.ParseCSV(File.ReadAllText(file)))
            .GroupBy(row => row["Key"])
            .ToDictionary(group => group.Key, group => group.First()["Text"]);

    private static List<(string File, string Text, DateTime Time)> ReadHistories() =>
    [
        .. Files("*.csv").SelectMany(file => CSVTools.ParseCSV(File.ReadAllText(file))
            .Where(row => row.GetValueOrDefault("timestamp") is { Length: > 0 } && row.ContainsKey("text"))
            .Select(row => (
                Path.GetRelativePath(Bundles, file),
                TaggedCell().Match(row["text"]) is { Success: true } tagged ? tagged.Groups["text"].Value : row["text"],
                DateTime.ParseExact(row["timestamp"], "dd/MM/yy HH:mm", CultureInfo.InvariantCulture)))),
    ];
}
