/*
 * Settles a save conflict that a cloud read or write reports. TriggerCloudConflictNotification
 * unpacks both copies and either picks one unasked or has AskWhichToKeep put the choice to the
 * player. Both ways lead to ResolveConflict, which tells the service which copy stays. The
 * service's answer comes back through Call, and its success finishes a boot that is still waiting.
 */
using Vantorra.Games.Storage.Blobs;

namespace Brevane.Game.Cloud;

// Two copies that have both changed.
public sealed partial class CloudManager
{
    private const float ValidConflictTimeDifference = 180;

    private ConflictResolution _lastResolveOption;

    public void ResolveConflict(bool useCloud) =>
        CallResolveConflict(useCloud ? ConflictResolution.KeepRemote : ConflictResolution.KeepLocal);

    private void CallResolveConflict(ConflictResolution resolution)
    {
        if (IsEnabled && !_session.UnderWay.Contains(CloudSaveTasks.Resolve))
        {
            // Stored only when the call really starts, so that Retry in the error box repeats the
            // choice that failed.
            _lastResolveOption = resolution;
            Call(CloudSaveTasks.Resolve, () => Store.ResolveConflict(SaveFileKey, resolution), _ => FinishBoot());
        }
    }

    private void TriggerCloudConflictNotification(Conflict conflict)
    {
        var (local, cloud) = (Unpack(conflict.Local), Unpack(conflict.Remote));
        if (cloud is null)
        {
            ResolveConflict(useCloud: false);
        }
        else if (local is null)
        {
            // Only the service's copy of this device's save is unreadable; the save itself may still be the newer one.
            ResolveConflict(useCloud: true);
            AdoptIfNewer(cloud);
        }
        else if ((float)(Age(local) - Age(cloud)).Duration().TotalSeconds < ValidConflictTimeDifference)
        {
            // A gap under 180 seconds, either way round, is settled unasked: 179 seconds keeps the
            // local copy, exactly 180 asks the player.
            ResolveConflict(useCloud: false);
        }
        else
        {
            AskWhichToKeep(local, cloud);
        }
    }

    private void AskWhichToKeep(CombinedState local, CombinedState cloud)
    {
        // While this is set the session counts as busy, and OnStoreGameState uploads nothing.
        _session.IsAskingAboutConflict = true;
        _boxes.ShowSaveConflictMessageBox(TitleOf(local), Age(local), TitleOf(cloud), Age(cloud), UntilReset(answer =>
        {
            _session.IsAskingAboutConflict = false;
            var useCloud = answer == CloudSaveConflictResolutionMessageBox.CloudAnswer;
            ResolveConflict(useCloud);
            if (useCloud)
            {
                // Unlike AdoptIfNewer, this ignores the ages, since the player may pick the older
                // save.
                _persistence.RestoreFromCloud(cloud);
            }
        }));
    }

    private string TitleOf(CombinedState state) =>
        _seasons.GetLastEpisodePlayedTitle(state) ?? LocalizationManager.LocalizeKey("CLOUD_NO_EPISODE", "None");

    // A box can outlive a profile switch, and its answer must not touch the next player's save.
    private Action<int> UntilReset(Action<int> onAnswer)
    {
        // Reset puts a new Session in the field, so comparing references tells whether the box was
        // opened before it.
        var session = _session;
        return answer =>
        {
            if (session == _session)
            {
                onAnswer(answer);
            }
        };
    }
}
