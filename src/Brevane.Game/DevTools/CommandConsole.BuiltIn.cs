/*
 * Defines the console's own commands and what they do. BuiltInCommands pairs each one with the
 * setting that allows it, and OnCreated registers those that are enabled. The handlers answer
 * through Print and reject a bad argument with a FormatException, which Run turns into an error
 * line and the usage.
 */
namespace Brevane.Game.DevTools;

// The commands that belong to the console itself.
public sealed partial class CommandConsole
{
    // Mail programs refuse links that are much longer.
    private const int MostMailedCharacters = 1500;

    private static string[] FilterNames => [.. Enum.GetNames<AdditionalFilters>(), .. Enum.GetNames<LogLevel>()];

    private IEnumerable<ConsoleCommand> BuiltInCommands()
    {
        (bool IsEnabled, ConsoleCommand Command)[] all =
        [
            (true, new(nameof(Help), [], _ => Help())),
            (true, new(nameof(Filter), [string.Join('|', FilterNames)], words => Filter(words[0]))),
            (_settings.ClearConsoleCommandEnabled, new(nameof(Clear), [], _ => Clear())),
            (_settings.DeviceIdCommandEnabled,
                new("DeviceId", [], _ => Print($"{Environment.MachineName}, {Device.Description}"))),
            (_settings.InspectCommandEnabled, new(nameof(Inspect), ["node name"], words => Inspect(words[0]))),
            (_settings.EmailLogSupportEnabled, new(nameof(EmailLog), [], _ => EmailLog())),
        ];
        return all.Where(entry => entry.IsEnabled).Select(entry => entry.Command);
    }

    private void Help() => _commands.ForEach(command => Print(command.Usage));

    /// <summary>Chooses which entries of the log are shown from now on.</summary>
    private void Filter(string name)
    {
        if (!FilterNames.Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            throw new FormatException($"No filter is named {name}.");
        }

        // A name found only in AdditionalFilters is no level and gives null, which lets all levels
        // through. The check above is still needed, since TryParse would also accept a number.
        _onlyLevel = Enum.TryParse<LogLevel>(name, ignoreCase: true, out var level) ? level : null;
    }

    private void Inspect(string name)
    {
        var node = SceneHost.FindByName(name, includeInactive: true) ?? throw new FormatException($"No node is named {name}.");
        // The search also returns the components of descendants, so these are filtered out again.
        var components = node.GetAllInChildren<Component>(includeInactive: true).Where(component => component.Node == node);
        Print($"{node.Path} ({(node.IsActiveInTree ? "active" : "inactive")}, size {node.Size})");
        Print("Components: " + string.Join(", ", components.Select(component => component.GetType().Name)));
        Print("Children: " + string.Join(", ", node.Children.Select(child => child.Name)));
    }

    private void EmailLog()
    {
        // Keeps the end of the log, where the newest lines are: of 4000 characters, those from
        // 2500 on. The cut is made before escaping, so the link itself can be longer than the
        // limit.
        var log = string.Join('\n', _lines.Select(line => line.Text));
        var body = Uri.EscapeDataString(log[Math.Max(0, log.Length - MostMailedCharacters)..]);
        if (!Device.Current.OpenLink($"mailto:?subject=Brevane%20log&body={body}"))
        {
            Print("No mail program could be opened.", LogLevel.Error);
        }
    }
}
