namespace Brevane.Files;

/// <summary>What <see cref="DamagedCopies.Keep"/> kept, under which name, and what it could not keep, with the reason.</summary>
public sealed record KeptCopies(IReadOnlyList<(string From, string To)> Kept, IReadOnlyList<(string Path, string Error)> Failed)
{
    /// <summary>Links that stood where a file was to be written, and were removed without being followed.</summary>
    public IReadOnlyList<string> RemovedLinks { get; init; } = [];

    /// <summary>A sentence for the log that says where each file went, or why it stayed.</summary>
    public string Describe() => string.Join(
        "; ",
        Kept.Select(entry => $"{entry.From} is kept as {entry.To}")
            .Concat(RemovedLinks.Select(link => $"{link} was a link, which was replaced, not followed"))
            .Concat(Failed.Select(entry => $"{entry.Path} could not be kept: {entry.Error}")));
}
