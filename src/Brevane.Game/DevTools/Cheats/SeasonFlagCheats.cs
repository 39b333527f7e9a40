namespace Brevane.Game.DevTools.Cheats;

/// <summary>Sets the flags that carry a choice from one episode to the next.</summary>
public static class SeasonFlagCheats
{
    public static IEnumerable<ConsoleCommand> Commands =>
        [new(nameof(SetFlag), ["flag", "season id", "true|false"], words => SetFlag(words[0], words[1], words[2]))];

    public static void SetFlag(string flag, string seasonId, string setting) =>
        SeasonsManager.Current.SetSeasonFlag(flag, seasonId, bool.Parse(setting));
}
