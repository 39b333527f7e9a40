/*
 * Keeps each player's stat totals and unlocked achievements in JSON files, next to shared
 * catalogues that define the valid names. Operations on a single name check the catalogue through
 * Define before they touch the player's file. FolderLeaderboards ranks players by the totals that
 * StatsOf returns.
 */
namespace Vantorra.Games.InFolder;

/// <summary>Stats, which add up, and achievements. The folder's catalogues say which of each exist.</summary>
internal sealed class FolderProgress(ServiceFiles files)
{
    private const string StatsFile = "stats.json";
    private const string AchievementsFile = "achievements.json";

    public Dictionary<string, int> StatsOf(string playerId) =>
        JsonFile.Read<Dictionary<string, int>>(files.OfPlayer(playerId, StatsFile)) ?? [];

    public JavaValue SubmitStat(string name, int value)
    {
        if (Define(StatsFile, name, ErrorCodes.Stats.StatNameNotFound).Archived)
        {
            throw new ServiceFailure(ErrorCodes.Stats.StatArchived, $"\"{name}\" is archived.");
        }

        var stats = StatsOf(files.PlayerId);
        // The sum is made as a long and then clamped, so 2147483640 plus 100 stays at 2147483647
        // instead of wrapping to a negative total.
        stats[name] = int.CreateSaturating((long)stats.GetValueOrDefault(name) + value);
        JsonFile.Write(files.OfPlayer(files.PlayerId, StatsFile), stats);
        // The first stat echoes the submitted value and the second holds the new total.
        return new(("submittedStat", Stat(name, value)), ("aggregatedStat", Stat(name, stats[name])));
    }

    public JavaValue AggregatedStat(string name)
    {
        // Called only for its exception on an unlisted name. Archived stats can still be read.
        Define(StatsFile, name, ErrorCodes.Stats.StatNameNotFound);
        // TryGetValue tells a total of 0 from a stat that was never submitted.
        return StatsOf(files.PlayerId).TryGetValue(name, out var value)
            ? Stat(name, value)
            : throw new ServiceFailure(ErrorCodes.Stats.StatValueNotFound, $"\"{name}\" has no value yet.");
    }

    public JavaValue Unlock(string name)
    {
        if (Define(AchievementsFile, name, ErrorCodes.Achievements.AchievementNotFound).Archived)
        {
            throw new ServiceFailure(ErrorCodes.Achievements.AchievementArchived, $"\"{name}\" is archived.");
        }

        // Union keeps names distinct, so unlocking twice succeeds and leaves one entry.
        JsonFile.Write(files.OfPlayer(files.PlayerId, AchievementsFile), Unlocked().Union([name]));
        return Achievement(name, isLocked: false);
    }

    public JavaValue Achievements()
    {
        var unlocked = Unlocked();
        // The catalogue decides what is listed; an unlocked name that it lacks does not appear.
        return JavaValue.List(Catalogue(AchievementsFile).Keys.Select(name => Achievement(name, !unlocked.Contains(name))));
    }

    private static JavaValue Stat(string name, int value) => new(("name", name), ("value", value));

    private static JavaValue Achievement(string name, bool isLocked) => new(("name", name), ("isLocked", isLocked));

    private List<string> Unlocked() => JsonFile.Read<List<string>>(files.OfPlayer(files.PlayerId, AchievementsFile)) ?? [];

    private Dictionary<string, Definition> Catalogue(string file) =>
        JsonFile.Read<Dictionary<string, Definition>>(files.Shared(file)) ?? [];

    /// <summary>
    /// A name listed with a null definition counts as not listed.
    /// </summary>
    private Definition Define(string file, string name, int errorCode) =>
        Catalogue(file).GetValueOrDefault(name) ?? throw new ServiceFailure(errorCode, $"{file} does not list \"{name}\".");

    /// <summary>
    /// An entry that omits Archived is active.
    /// </summary>
    private sealed record Definition(bool Archived = false);
}
