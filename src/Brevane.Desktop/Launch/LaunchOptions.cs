/*
 * Turns the command line into an immutable set of options, or throws a LaunchException whose text
 * is ready for the player. Parse splits joined words, then takes them from a queue, and an option
 * that needs a value takes the next word from that same queue.
 */
using System.Text.RegularExpressions;

namespace Brevane.Desktop.Launch;

/// <summary>The command line.</summary>
internal sealed partial record LaunchOptions
{
    public const string Usage = """
        Brevane, a mystery told through phones.

        Usage: brevane [options]

          --data-dir <folder>     Keep saves, preferences and reports in this folder
          --language <tag>        Play in this language, for example fr or en-GB
          --service-dir <folder>  Use a games service (profile, cloud save) kept in this folder
          --dev                   Offer the developer console
          --version               Show the version
          --help                  Show this text
        """;

    public bool Help { get; private init; }

    public bool Version { get; private init; }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; DataFolder.Claim
    /// creates it later.
    /// </summary>
    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brevane");

    public LaunchChoices Choices { get; private init; } = new();

    /// <exception cref="LaunchException">An option is unknown or lacks its value.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        // "--language=fr" becomes two words, and only the first equals sign splits, so
        // "--data-dir=/a=b" keeps "/a=b". A word without leading dashes stays whole.
        var rest = new Queue<string>(arguments.SelectMany(word => IsOption(word) ? word.Split('=', 2) : [word]));
        while (rest.TryDequeue(out var option))
        {
            // Each option copies the record with one change, so a repeated option's last value
            // wins. Help does not stop the parsing: an unknown word after it still throws.
            options = option switch
            {
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { Version = true },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--dev" => options with { Choices = options.Choices with { Dev = true } },
                "--language" => options with { Choices = options.Choices with { Language = Language(Value()) } },
                "--service-dir" => options with { Choices = options.Choices with { ServiceFolder = Path.GetFullPath(Value()) } },
                _ => throw new LaunchException($"unknown option '{Shown(option)}'; see --help"),
            };

            // A word that starts with two dashes is not taken as a value, so "--data-dir --dev" is
            // an error and not a folder named "--dev".
            string Value() => rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !IsOption(value)
                ? value
                : throw new LaunchException($"{option} needs a value; see --help");
        }

        return options;
    }

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// Accepts an underscore as well and returns hyphens only: "en_GB" becomes "en-GB".
    /// </summary>
    private static string Language(string tag) => LanguageTag().IsMatch(tag)
        ? tag.Replace('_', '-')
        : throw new LaunchException($"'{Shown(tag)}' is not a language tag such as fr or en-GB");

    // The error is one line for the player to read, so a word of any length is cut to what identifies it.
    private static string Shown(string word) => word.Length <= 40 ? word : $"{word[..40]}…";

    /// <summary>
    /// Two or three letters, then any number of parts of two to eight letters or digits: "fr" and
    /// "en-GB" match, "e" and "en-" do not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})*$")]
    private static partial Regex LanguageTag();
}
