using System.Collections;
using System.Globalization;

namespace Brevane.Apps.Chats.TextSwap;

/// <summary>Turns a message into another line, churns its letters and turns it back: &lt;entry, milliseconds&gt;.</summary>
public sealed class QlyLgcSwitchText : AbstractQlyLogic
{
    public const int InitialDelay = 3000;
    public const int SwitchInterval = 100;
    public const int DefaultSwitchDelay = 5000;

    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>Random letters in the shape of a text: its gaps and its capitals stay where they are.</summary>
    public static string RandomizeText(string input) => RandomizeText(input, Alphabet);

    /// <summary>The same, with the letters drawn from another text.</summary>
    public static string RandomizeText(string input, string originalString)
    {
        var source = originalString.Replace(" ", "", StringComparison.Ordinal) is { Length: > 0 } letters ? letters : Alphabet;
        return string.Concat(input.Select(Replace));

        char Replace(char letter) =>
            char.IsWhiteSpace(letter) ? ' ' : char.IsUpper(letter) ? char.ToUpperInvariant(Pick()) : Pick();

        char Pick() => source[Rng.Range(0, source.Length)];
    }

    public override void RunLogic(IReadOnlyList<string> arguments)
    {
        if (arguments.Count == 0)
            throw new InvalidOperationException($"{nameof(QlyLgcSwitchText)} needs the number of an entry");

        var entry = int.Parse(arguments[0], CultureInfo.InvariantCulture);
        var delay = arguments is [_, { Length: > 0 } given, ..]
            ? int.Parse(given, CultureInfo.InvariantCulture)
            : DefaultSwitchDelay;
        var item = GetChatItem(MarlowTextMapper.ChatIndexes[entry]);
        StaticRoutineHost.StartRoutine(AnimateText(item, MarlowTextMapper.Fake[entry], delay));
    }

    private static ChatItem GetChatItem(int index) =>
        GameManager.Current.CurrentShowingVidovevedar?.GetApp<ChatApp>()?.CurrentChat?.Events[index]
        ?? throw new InvalidOperationException($"{nameof(QlyLgcSwitchText)}: no chat has been opened on this phone");

    private static IEnumerator AnimateText(ChatItem item, string oldString, int delay)
    {
        var source = LocalizationManager.LocalizeTagged(oldString);
        item.OverRideText(source);
        yield return Wait.RealSeconds(InitialDelay / 1000f);
        for (; delay > 0; delay -= SwitchInterval)
        {
            item.OverRideText(RandomizeText(item.Text, source));
            yield return Wait.RealSeconds(SwitchInterval / 1000f);
        }

        // Ending the override writes nothing into the row, so the item's own line is shown as one more.
        item.OverRideText("");
        item.OverRideText(item.Text);
    }
}
