using System.Globalization;

namespace Brevane.Game.Testing.RandomPlay;

/// <summary>How much random play there has been: inputs of each kind, and the time that they took.</summary>
public sealed class RandomPlayFigures
{
    private readonly SortedDictionary<string, int> _kinds = new(StringComparer.Ordinal);

    public int Inputs { get; private set; }

    /// <summary>Simulated time on the clock, including the time away.</summary>
    public TimeSpan Played { get; set; }

    /// <summary>Simulated time with the window minimised or the game closed.</summary>
    public TimeSpan Away { get; set; }

    public TimeSpan RealTime { get; set; }

    public void Count(string kind)
    {
        Inputs++;
        _kinds[kind] = _kinds.GetValueOrDefault(kind) + 1;
    }

    public void Add(RandomPlayFigures other)
    {
        foreach (var (kind, count) in other._kinds)
        {
            _kinds[kind] = _kinds.GetValueOrDefault(kind) + count;
        }
        Inputs += other.Inputs;
        Played += other.Played;
        Away += other.Away;
        RealTime += other.RealTime;
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Inputs} inputs, {(Played - Away).TotalHours:0.00} h of simulated play and {Away.TotalHours:0} h away, "
        + $"{RealTime.TotalSeconds:0} s real "
        + $"({string.Join(", ", _kinds.Select(kind => $"{kind.Key} {kind.Value}"))})");
}
