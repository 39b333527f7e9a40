/*
 * Keeps the price of skipping timed actions, which GlobalSettings fills from its table and a state
 * reset puts back to 1.
 */
namespace Brevane.Foundation.Core.Settings;

/// <summary>The numbers of the game-config table.</summary>
public static class GameConfigValues
{
    private const float DefaultSkipCost = 1;

    static GameConfigValues() => StaticState.OnReset(() => TimedActionSkipCost = DefaultSkipCost);

    /// <summary>The cost of skipping one minute of a timed action.</summary>
    public static float TimedActionSkipCost { get; private set; } = DefaultSkipCost;

    public static void Parse(IEnumerable<Dictionary<string, string>> rows)
    {
        foreach (var row in rows.Where(row => row.GetValueOrDefault("id") == "TIME_ACTION_SKIP_COST"))
        {
            // A later row with this id overwrites an earlier one, and an unreadable number becomes
            // 0.
            TimedActionSkipCost = GlobalSettings.ParseFloat(row.GetValueOrDefault("value"));
        }
    }

    /// <summary>
    /// Rounds up: at a cost of 1, 2.1 minutes cost 3. Negative time costs 0.
    /// </summary>
    public static int GetCostToSkipTimedAction(float minutesLeft) =>
        Math.Max(0, (int)MathF.Ceiling(TimedActionSkipCost * minutesLeft));
}
