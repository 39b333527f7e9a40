/*
 * Decides what a failed cloud operation leads to. Call hands the error to HandleErrors, which logs
 * it and then lets it pass, offers to delete the cloud save, or offers to disable cloud saving.
 * Both boxes offer a retry as well, and both wrap their answers in UntilReset, so that a Reset
 * while a box is open makes its answer void.
 */
using Vantorra.Games;
using static Brevane.Foundation.Data.Localisation.LocalizationManager;

namespace Brevane.Game.Cloud;

// What the player is asked when the service fails.
public sealed partial class CloudManager
{
    private const int MaxCloudSaveAttempts = 3;
    private const int RetryAnswer = 0;

    private int _failedCloudSaveCount;

    private static string DisableQuestion(CloudSaveTasks failedTask, int code)
    {
        var (key, attempt) = failedTask switch
        {
            CloudSaveTasks.Save => ("CLOUDERROR_SAVE", "save to the cloud"),
            CloudSaveTasks.Load => ("CLOUDERROR_LOAD", "load the cloud save"),
            _ => ("CLOUDERROR", "interact cloud save"),
        };
        return LocalizeKey(key, FormattableString.Invariant(
            $"Error {code} happened when trying to {attempt}.\n\n Do you want to disable cloud saving for this session ?"));
    }

    // During the boot only the disable box offers a way on, whatever the error. The player reads what failed in words;
    // the service's code is for the log.
    private void HandleErrors(VantorraError error, CloudSaveTasks failedTask)
    {
        Debug.LogWarning(FormattableString.Invariant($"CloudManager - {failedTask} failed with error {error.code}: {error.message}"));
        if (error.code == ErrorCodes.BlobStore.BlobSizeLimitExceeded && IsReady)
        {
            CreateDeleteCloudSaveBox(error);
        }
        else if (failedTask == CloudSaveTasks.Save && _failedCloudSaveCount <= MaxCloudSaveAttempts)
        {
            // The count starts at 0 and is compared with 3 before it rises, so four failed saves
            // pass with only a log line and the fifth opens the box.
            _failedCloudSaveCount++;
        }
        else
        {
            CreateDisableCloudSaveBox(error, failedTask);
        }
    }

    private void CreateDeleteCloudSaveBox(VantorraError error) => _boxes.ShowMessageBox(
        LocalizeKey("CLOUD_ERROR", FormattableString.Invariant($"Error {error.code} with Cloud Save")),
        LocalizeKey("CLOUDERROR_DISABLE1", "Do you want to delete the cloud save and disabled it for this session ?"),
        [LocalizeKey("RETRY", "Retry"), LocalizeKey("DELETE", "Delete")],
        UntilReset(answer =>
        {
            if (answer == RetryAnswer)
            {
                CallReadSlot();
                return;
            }

            // Call does not look at IsEnabled, so the deletion is sent although saving is switched
            // off next. While the flag is false, OnStoreGameState uploads nothing.
            CallDeleteCloudSave();
            IsEnabled = false;
        }),
        destructiveAction: 1);

    private void CreateDisableCloudSaveBox(VantorraError error, CloudSaveTasks failedTask) => _boxes.ShowMessageBox(
        LocalizeKey("CLOUD_ERROR", "Error Using Cloud Save"),
        DisableQuestion(failedTask, error.code),
        [LocalizeKey("RETRY", "Retry"), LocalizeKey("CLOUD_DISABLE", "Disable Cloud Save")],
        UntilReset(answer =>
        {
            if (answer == RetryAnswer)
            {
                // Call took the task out of UnderWay before it reported the error, so the retry is
                // not dropped as a duplicate.
                RetryOf(failedTask)();
                return;
            }

            // FinishBoot acts only while IsInitialized is true, and Reset clears that flag. The
            // other way round, a waiting boot would never get its callback.
            FinishBoot();
            Reset();
        }),
        closesOnBackKey: false);

    /// <summary>
    /// A retried save sends _lastStateData as it stands by then, and a retried resolve repeats the
    /// stored choice. The last arm serves Delete.
    /// </summary>
    private Action RetryOf(CloudSaveTasks failedTask) => failedTask switch
    {
        CloudSaveTasks.GetPlayerBlobs => CallGetPlayerBlobs,
        CloudSaveTasks.Save => CallSaveSlot,
        CloudSaveTasks.Load => CallReadSlot,
        CloudSaveTasks.Resolve => () => CallResolveConflict(_lastResolveOption),
        _ => CallDeleteCloudSave,
    };
}
