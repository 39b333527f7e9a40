namespace Brevane.Foundation.Data.Saves;

/// <summary>The role of the system that mirrors the save to the cloud.</summary>
public interface ICloudSave
{
    /// <summary>Offers a save that has just been written. The state is the live one: copy it to keep it.</summary>
    void OnStoreGameState(string stateData, CombinedState newState);

    /// <summary>Forgets what is known of the cloud, ahead of a new boot.</summary>
    void Reset();
}
