/*
 * Keeps a dialogue's progress in the variable storage, under keys that contain the save name, so
 * that several saves can share one storage. StartDialogue calls Load before it builds its routine
 * and passes the returned state on to Dialogue.Prepare. Load sets the timers on the runner itself,
 * so a saved hold is in force again before the routine's first step.
 */
namespace Brevane.DialogueScript;

public sealed partial class DialogueRunner
{
    private const string MachineEntry = "VM";
    private const string WaitEntry = "WaitTimer";
    private const string PauseEntry = "PauseTimer";
    private const string DataEntry = "AdditionalData";

    /// <summary>Writes the machine's state and the timers into the variable storage. The handler chooses the moments.</summary>
    public void Save(string saveName)
    {
        // Both checks come before the first write, so a save that cannot be made leaves the
        // entries of an earlier one whole.
        if (_variableStorage is null || dialogue.SerializeVM() is not { } vmState)
        {
            return;
        }

        SaveValueToStorage(saveName, MachineEntry, new Value(vmState));
        SaveValueToStorage(saveName, WaitEntry, new Value(_waitTimer));
        SaveValueToStorage(saveName, PauseEntry, new Value(PauseTimer));
        SaveValueToStorage(saveName, DataEntry, new Value(AdditionalData ?? ""));
    }

    /// <summary>Restores the timers and the additional data, and gives the machine's saved state.</summary>
    public string? Load(string saveName)
    {
        var vmState = LoadStringFromStorage(saveName, MachineEntry);
        WaitTimer = LoadNumberFromStorage(saveName, WaitEntry);
        // A missing entry leaves the pause as it is, whereas a missing wait time reads as 0.
        PauseTimer = LoadValueFromStorage(saveName, PauseEntry)?.AsBool ?? PauseTimer;
        // Save stores null as an empty text, so an empty text becomes null again here.
        AdditionalData = LoadStringFromStorage(saveName, DataEntry) is { Length: > 0 } data ? data : null;
        return vmState;
    }

    public void SaveValueToStorage(string saveName, string entry, Value value) =>
        _variableStorage?.SetValue(StorageKey(saveName, entry), value);

    public Value? LoadValueFromStorage(string saveName, string entry) => _variableStorage?.GetValue(StorageKey(saveName, entry));

    public float LoadNumberFromStorage(string saveName, string entry) => LoadValueFromStorage(saveName, entry)?.AsNumber ?? 0;

    public string? LoadStringFromStorage(string saveName, string entry) => LoadValueFromStorage(saveName, entry)?.AsString;

    private static string StorageKey(string saveName, string entry) => $"SaveFile.{saveName}.{entry}";
}
