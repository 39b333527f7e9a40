using System.Text.RegularExpressions;
using Brevane.Files;

namespace Vantorra.Games.InFolder;

/// <summary>Where the folder service keeps things: in the folder that installations share, or in this one's own.</summary>
internal sealed partial class ServiceFiles(string sharedFolder, string ownFolder)
{
    private const string FirstPlayerId = "player-1";
    private const int LockAttempts = 500;

    public string PlayerId
    {
        get => JsonFile.Read<Installation>(InstallationPath)?.PlayerId ?? FirstPlayerId;
        set => JsonFile.Write(InstallationPath, new Installation(PlainName(value, ErrorCodes.Profiles.ProfileNotFound)));
    }

    public IEnumerable<string> PlayerIds => Directory.Exists(Shared("profiles"))
        ? Directory.GetDirectories(Shared("profiles")).Select(folder => Path.GetFileName(folder)).Where(IsPlainName)
        : [];

    private string InstallationPath => Path.Combine(ownFolder, "installation.json");

    public static bool IsPlainName(string? name) => name is not null && PlainNamePattern().IsMatch(name);

    /// <summary>Every name from outside passes through here before it becomes part of a path.</summary>
    public static string PlainName(string? name, int errorCode) =>
        IsPlainName(name) ? name! : throw new ServiceFailure(errorCode, $"\"{name}\" is not a plain name.");

    public string Shared(params ReadOnlySpan<string> path) => Path.Combine([sharedFolder, .. path]);

    public string OfPlayer(string playerId, string name) =>
        Shared("profiles", PlainName(playerId, ErrorCodes.Profiles.ProfileNotFound), name);

    /// <summary>What only this installation knows about the current player.</summary>
    public string Own(string name) => Path.Combine(ownFolder, PlainName(PlayerId, ErrorCodes.Profiles.ProfileNotFound), name);

    /// <summary>Keeps every other installation out of the shared folder until disposed.</summary>
    public IDisposable Lock()
    {
        Directory.CreateDirectory(sharedFolder);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return DataFile.OpenHeld(Shared(".lock"));
            }
            catch (IOException error) when (error is not UnfitFileException && attempt < LockAttempts)
            {
                Thread.Sleep(10);
            }
        }
    }

    [GeneratedRegex(@"^[\w-]([\w. -]{0,62}[\w-])?\z")]
    private static partial Regex PlainNamePattern();

    private sealed record Installation(string PlayerId);
}
