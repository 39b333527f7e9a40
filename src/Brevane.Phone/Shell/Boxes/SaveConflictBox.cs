namespace Brevane.Phone.Shell.Boxes;

/// <summary>The box that asks which save to keep, the local one or the cloud's. Cloud saving supplies its content.</summary>
public abstract class SaveConflictBox : BaseMessageBox
{
    protected SaveConflictBox() => ClosesOnBackKey = false;

    public abstract void Init(
        string? localLastEpisode,
        DateTime localLastSavedTime,
        string? remoteLastEpisode,
        DateTime remoteLastSavedTime,
        Action<int> actionCallback);
}
