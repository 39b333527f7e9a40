using Brevane.Game.Tests.SeasonSelect;
using Vantorra.Games;
using Vantorra.Games.InFolder;

namespace Brevane.Game.Tests.Service;

/// <summary>Games that are played against a temporary service folder.</summary>
public abstract class ServiceGameTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brevane-service-").FullName;

    protected static FolderService Service => (FolderService)PlatformProvider.Host.Bridge!;

    protected LaunchChoices Launch => new(ServiceFolder: _folder);

    protected string BlobPath => Path.Combine(_folder, "profiles", "player-1", "blobs", CloudManager.SaveFileKey);

    /// <summary>The clues that have been found, according to the cloud save.</summary>
    protected List<string> CloudClues
    {
        get
        {
            var state = PersistenceManager.ReadWholeSave(CloudSaveArchive.Unzip(File.ReadAllBytes(BlobPath))!)!;
            return state.FindSeason(StoryFixture.SeasonId)?.GetStrings(SeasonsManager.FoundCluesKey) ?? [];
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    protected static T SystemOf<T>() where T : ISystem => SceneHost.Find<SystemManager>()!.GetDependency<T>();

    /// <summary>Saves once any earlier upload is over, and waits for the answer.</summary>
    protected static TestGame Save(TestGame game) => game.Frames(3).Run(() => PersistenceManager.Current.SaveState()).Frames(3);

    protected static TestGame Continue(TestGame game) => game.WaitForSeasonSelect()
        .Tap(LocalizationManager.LocalizeKey("SEASONITEM_CONTINUEEPISODE", "").Replace("{0}", "1", StringComparison.Ordinal))
        .WaitForEpisode();

    protected TestGame Boot(string? language = null) => TestGame.AtSplash(
        Seasons.ThreeEpisodes().Clue("CLUE_DESK").Clue("CLUE_LAPTOP"), Launch with { Language = language });

    /// <summary>A new player whose first clue has reached the cloud.</summary>
    protected TestGame Playing(string? language = null) => Save(Boot(language).WaitForEpisode().FindClue("CLUE_KEY"));
}
