using System.Globalization;
using Vantorra.Games;
using Vantorra.Games.Storage.Blobs;

namespace Brevane.Game.Cloud;

/// <summary>Mirrors the save to the service's blob store: adopts a newer copy at boot, and uploads every save after it.</summary>
public sealed partial class CloudManager : ISystem, ICloudSave
{
    public const string SaveFileKey = "SaveFile";

    private static readonly ResponseQueue Responses = new();

    private PersistenceManager _persistence = null!;
    private SeasonsManager _seasons = null!;
    private MessageBoxManager _boxes = null!;
    private Session _session = new();
    private string _lastStateData = "";
    private Action? _finishedLoadedCallback;

    /// <summary>The operations that are asked of the service.</summary>
    public enum CloudSaveTasks { GetPlayerBlobs, Save, Load, Resolve, Delete }

    /// <summary>The last known content of the cloud save.</summary>
    public CombinedState? CloudState { get; private set; }

    /// <summary>Whether the boot's cloud phase is over.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Whether a boot has started cloud saving since the last reset.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>False once the player has chosen to delete the cloud save.</summary>
    public bool IsEnabled { get; private set; } = true;

    private static IBlobStoreApi Store => VantorraGamesSdk.Instance.BlobStoreApi;

    public static void AddNewResponseFromAnyThread(Action action) => Responses.Add(action);

    public static void DispatchResponseOnUiThread() => Responses.Dispatch();

    public static string GetCloudSaveDateTimeString(DateTime dateTime) =>
        (dateTime.Kind == DateTimeKind.Utc ? dateTime.ToLocalTime() : dateTime).ToString(
            "dd MMMM yyyy HH':'mm':'ss", CultureInfo.GetCultureInfo(LocalizationManager.Current.CurrentLocale.Language));

    public override void SetupDependencies(SystemList systems)
    {
        _persistence = systems.GetDependency<PersistenceManager>();
        _seasons = systems.GetDependency<SeasonsManager>();
        _boxes = systems.GetDependency<MessageBoxManager>();
    }

    public override void Update(float deltaTime) => DispatchResponseOnUiThread();

    // An open box dies with its scene. The service still holds the conflict, and reports it again at the next upload.
    public override void OnSceneChanged(Scene current, Scene next) => _session.IsAskingAboutConflict = false;

    public void InitialiseProvider(Action onCompleted)
    {
        IsInitialized = true;
        if (_session.UnderWay.Contains(CloudSaveTasks.Load))
        {
            return;
        }

        if (!IsEnabled)
        {
            onCompleted();
            return;
        }

        _finishedLoadedCallback = onCompleted;
        CallGetPlayerBlobs();
    }

    public void OnStoreGameState(string stateData, CombinedState newState)
    {
        var isStale = CloudState is { } known && Age(newState) < Age(known);
        if (!IsEnabled || !IsReady || !IsInitialized || _session.IsBusy || isStale)
        {
            return;
        }

        CloudState = new CombinedState();
        newState.CopyTo(CloudState);
        _lastStateData = stateData;
        CallSaveSlot();
    }

    /// <summary>Leaves the cloud alone until the game is closed; the saves stay on this computer.</summary>
    public void DisableForSession()
    {
        IsEnabled = false;
        FinishBoot();
    }

    public void Reset()
    {
        IsReady = IsInitialized = false;
        CloudState = null;
        _session = new Session();
        Responses.Clear();
    }

    private static DateTime Age(CombinedState state) => PersistenceManager.GetLastTimeInEpisode(state);

    // Half a save must never take the place of a whole one.
    private static CombinedState? Unpack(BlobContainer? copy) =>
        CloudSaveArchive.Unzip(copy?.Blob) is { } text ? PersistenceManager.ReadWholeSave(text) : null;

    private void CallGetPlayerBlobs() => Call(CloudSaveTasks.GetPlayerBlobs, Store.GetPlayerBlobs, listing =>
    {
        if (listing.Data!.Contains(SaveFileKey))
        {
            CallReadSlot();
        }
        else
        {
            StartWithoutCloudSave();
        }
    });

    private void CallReadSlot() => Call(CloudSaveTasks.Load, () => Store.ReadPlayerBlob(SaveFileKey), read =>
    {
        if (read.Data!.Conflict is { } conflict)
        {
            TriggerCloudConflictNotification(conflict);
        }
        else if (read.Data.BlobContainer is { Blob.Length: > 0 } copy)
        {
            RestoreCloudState(copy);
        }
        else
        {
            StartWithoutCloudSave();
        }
    });

    private void CallSaveSlot() => Call(
        CloudSaveTasks.Save,
        () => Store.WritePlayerBlob(SaveFileKey, new BlobContainer(CloudSaveArchive.Zip(_lastStateData))),
        write =>
        {
            if (write.Data!.Conflict is { } conflict)
            {
                TriggerCloudConflictNotification(conflict);
            }
        });

    private void CallDeleteCloudSave() => Call(CloudSaveTasks.Delete, () => Store.DeletePlayerBlob(SaveFileKey));

    /// <summary>Starts an operation unless it is under way, and handles its answer in a later update.</summary>
    private void Call<TResult>(CloudSaveTasks task, Func<Task<TResult>> start, Action<TResult>? onSuccess = null)
        where TResult : VantorraResult
    {
        var session = _session;
        if (session.UnderWay.Contains(task))
        {
            return;
        }

        MainThread.Track(start().ContinueWith(answer => Responses.Add(() => Handle(answer.Result)), TaskScheduler.Default));
        session.UnderWay.Add(task);

        void Handle(TResult result)
        {
            if (session != _session)
            {
                return;
            }

            session.UnderWay.Remove(task);
            if (result.Error is { } error)
            {
                HandleErrors(error, task);
            }
            else
            {
                onSuccess?.Invoke(result);
            }
        }
    }

    private void StartWithoutCloudSave()
    {
        CloudState ??= new CombinedState();
        FinishBoot();
    }

    private void RestoreCloudState(BlobContainer copy)
    {
        CloudState = Unpack(copy);
        if (CloudState is null)
        {
            Debug.LogError("Vantorra:CloudSave Loading Error string data from vantorra cloud save is not a valid savefile");
        }
        else
        {
            AdoptIfNewer(CloudState);
        }

        FinishBoot();
    }

    private void AdoptIfNewer(CombinedState cloud)
    {
        if (Age(_persistence.GameState) < Age(cloud))
        {
            _persistence.RestoreFromCloud(cloud);
            IsEnabled = true;
        }
    }

    // Adopting a copy outside the boot resets this system: being ready then would keep the next boot waiting for ever.
    private void FinishBoot()
    {
        if (IsInitialized && !IsReady)
        {
            _finishedLoadedCallback?.Invoke();
            IsReady = true;
        }
    }

    /// <summary>What is outstanding between two resets. Answers that belong to an earlier session are dropped.</summary>
    private sealed class Session
    {
        public HashSet<CloudSaveTasks> UnderWay { get; } = [];

        public bool IsAskingAboutConflict { get; set; }

        public bool IsBusy => IsAskingAboutConflict || UnderWay.Any(task => task != CloudSaveTasks.GetPlayerBlobs);
    }
}
