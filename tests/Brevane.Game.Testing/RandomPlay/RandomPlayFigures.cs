using System.Globalization;

namespace Brevane.Game.Testing.RandomPlay;

/// <summary>How much random play there has been: inputs of each kind, and the time that they took.</summary>
public sealed class RandomPlayFigures
{
    private readonly SortedDictionary<string, int> _kinds = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _scenes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _screens = new(StringComparer.Ordinal);

    public int Inputs { get; private set; }

    /// <summary>Simulated time on the clock, including the time away.</summary>
    public TimeSpan SimulatedTime { get; set; }

    /// <summary>Simulated time with the window minimised or the game closed.</summary>
    public TimeSpan Away { get; set; }

    public TimeSpan RealTime { get; set; }

    /// <summary>Counts an input, and the scene and screen that it went to.</summary>
    public void Count(string kind, string scene, string? screen)
    {
        Inputs++;
        Tally(_kinds, kind);
        Tally(_scenes, scene);
        if (screen is not null)
        {
            _screens.Add(screen);
        }
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Inputs} inputs, {(SimulatedTime - Away).TotalHours:0.00} h of simulated play and {Away.TotalHours:0} h away, "
        + $"{RealTime.TotalSeconds:0} s real "
        + $"({Listed(_kinds)}); by scene {Listed(_scenes)}; on {_screens.Count} kinds of screen");

    private static string Listed(SortedDictionary<string, int> tally) =>
        string.Join(", ", tally.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key} {entry.Value}")));

    private static void Tally(SortedDictionary<string, int> tally, string key, int count = 1) =>
        tally[key] = tally.GetValueOrDefault(key) + count;
}
