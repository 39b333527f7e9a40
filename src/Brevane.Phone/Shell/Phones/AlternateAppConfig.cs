namespace Brevane.Phone.Shell.Phones;

/// <summary>Hands an app's opening to another app while one clue is unlocked and a second is not.</summary>
public sealed record AlternateAppConfig(string AlternateAppID, string ClueToActivate, string ClueToDeactivate)
{
    public bool IsInValid() => AlternateAppID.Length == 0 || ClueToActivate.Length == 0 || ClueToDeactivate.Length == 0;
}
