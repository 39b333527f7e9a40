namespace Brevane.Phone.Shell.Lists;

/// <summary>Where a list starts when it is opened.</summary>
public enum ListFillerEntryPoint
{
    MostRecent,
    Beginning,
    MostRecentEverytime,
    BeginningEverytime,
    BeginningThenMostRecentEverytimeWithTessel,
}
