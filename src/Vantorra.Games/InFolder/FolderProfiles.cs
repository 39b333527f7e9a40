/*
 * Keeps one JSON file per player with a handle and a preferred language, and answers profile
 * requests from it. Requests about the current player create the file if it is absent, while
 * lookups of others only read. Results take the shape of the Java library's objects, which the
 * converters then read.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using static Vantorra.Games.ErrorCodes.Profiles;

namespace Vantorra.Games.InFolder;

/// <summary>Profiles as files. A profile comes into being when an installation first plays as it.</summary>
internal sealed partial class FolderProfiles(ServiceFiles files)
{
    private const int MaxProfilesPerRequest = 25;

    public JavaValue Current()
    {
        // The profile is read once here, so the returned object keeps its language even if
        // SetLanguage runs later.
        var (id, profile) = (files.PlayerId, ReadOrCreate());
        return new JavaValue()
            .With("getPlayerId", _ => id)
            .With("getHandle", _ => profile.Handle)
            .With("getPreferredLanguage", _ => profile.Language)
            .With("getLegacyPlayerProfileId", _ => JavaValue.Success(JavaValue.Text("legacy-" + id)))
            .With("getLegacyPlayerAccessToken", _ => JavaValue.Success(JavaValue.Text(RandomNumberGenerator.GetHexString(32))));
    }

    /// <summary>
    /// Exactly 25 ids are still allowed. An unknown id fails only its own entry in the map.
    /// </summary>
    public JavaValue LookUp(string[] playerIds) => playerIds.Length <= MaxProfilesPerRequest
        ? JavaValue.Map(playerIds.Select(id => (id, ResultFor(id))))
        : throw new ServiceFailure(ProfileRequestLimitExceeded, "Too many profiles were asked for at once.");

    public JavaValue SetLanguage(string? language) => language is not null && LanguagePattern().IsMatch(language)
        ? Store(language)
        : throw new ServiceFailure(PreferredLanguageInvalid, $"\"{language}\" is not a language.");

    /// <summary>
    /// Goes straight to Store, since the pattern would refuse an empty language.
    /// </summary>
    public JavaValue ResetLanguage() => Store("");

    /// <summary>
    /// A player without a profile file is shown by id, so leaderboard entries still get a handle.
    /// </summary>
    public JavaValue Describe(string playerId) => new(("playerId", playerId), ("handle", Read(playerId)?.Handle ?? playerId));

    /// <summary>
    /// Accepts "en" and "zh-Hant-TW" but not "e" or "en_US". Unlike $, \z also refuses a trailing
    /// line break.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]{2,3}(-[A-Za-z0-9]{2,8})*\z")]
    private static partial Regex LanguagePattern();

    /// <summary>
    /// The name check comes first because Read builds a file path from the id.
    /// </summary>
    private JavaValue ResultFor(string id) => ServiceFiles.IsPlainName(id) && Read(id) is not null
        ? new JavaValue(("error", null), ("profile", Describe(id)))
        : JavaValue.Failure(ProfileNotFound, $"There is no profile \"{id}\".");

    private JavaValue Store(string language)
    {
        JsonFile.Write(PathOf(files.PlayerId), ReadOrCreate() with { Language = language });
        return JavaValue.Text(language);
    }

    private StoredProfile ReadOrCreate()
    {
        if (Read(files.PlayerId) is not { } profile)
        {
            // A new profile uses the player's id as its handle.
            JsonFile.Write(PathOf(files.PlayerId), profile = new StoredProfile(files.PlayerId));
        }

        return profile;
    }

    private StoredProfile? Read(string playerId) => JsonFile.Read<StoredProfile>(PathOf(playerId));

    private string PathOf(string playerId) => files.OfPlayer(playerId, "profile.json");

    private sealed record StoredProfile(string Handle, string Language = "");
}
