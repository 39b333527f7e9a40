using System.Text.Json;
using Brevane.Apps.Calls;

namespace Brevane.Apps.Contacts;

public sealed partial class ContactsApp
{
    private const int MostRecentCalls = 30;
    private const int FewestAfterTrimming = 3;

    private readonly List<RecentCall> _initialRecentCalls;
    private List<RecentCall> _recentCalls = [];

    public IReadOnlyList<RecentCall> RecentCalls => _recentCalls;
    public int NumberOfRecentCalls => _recentCalls.Count;

    private string RecentCallsKey => "recent_calls_" + Id;

    /// <summary>Logs a call, and gives back its entry; none for a call that cannot be logged.</summary>
    public RecentCall? AddRecentCall(Call call)
    {
        var entry = new RecentCall
        {
            ContactID = call.OtherParty,
            // The story's clock, as the status bar above the list shows it.
            DateAndTime = TimeStampDisplayer.CurrentStoryTimeText,
            lengthOfCallInSeconds = call.Length,
            isIncomingCall = call.IsIncomingCall,
            isLocked = call.IsLockedInRecentCallsList,
        };
        var isLogged = entry.Resolve(this);
        if (isLogged) _recentCalls.Add(entry);
        TrimRecentCallsList();
        return isLogged && _recentCalls.Contains(entry) ? entry : null;
    }

    /// <summary>Thins out a long list by every other unlocked entry. The last entry, which has just been added, stays.</summary>
    public void TrimRecentCallsList()
    {
        if (_recentCalls.Count <= MostRecentCalls) return;
        for (var i = 0; i < _recentCalls.Count - 1 && _recentCalls.Count > FewestAfterTrimming; i++)
        {
            if (!_recentCalls[i].isLocked) _recentCalls.RemoveAt(i);
        }
    }

    /// <summary>Sorts newest first, or with <paramref name="reverse"/> oldest first.</summary>
    public void SortRecentCalls(bool reverse = false) => _recentCalls = reverse
        ? [.. _recentCalls.OrderBy(entry => entry.DateTime)]
        : [.. _recentCalls.OrderByDescending(entry => entry.DateTime)];

    /// <summary>Appends those of the story's own entries that the list lacks.</summary>
    public void MergeInitialRecentCalls() => _recentCalls.AddRange([.. _initialRecentCalls.Except(_recentCalls)]);

    private List<RecentCall> LoadInitialRecentCalls() =>
        Vidovevedar.LoadResource<RecentCallsContents>("RecentCalls", addIdPrefix: true)
            ?.RecentCalls.FindAll(entry => entry.Resolve(this)) ?? [];

    private void SaveRecentCalls(PersistedState season)
    {
        var texts = new ListOf<string>();
        texts.AddRange(_recentCalls.Select(entry => entry.GetSaveValues()).Distinct());
        season.SetString(RecentCallsKey, RecordJson.ToJson(texts));
    }

    private void RestoreRecentCalls(PersistedState season)
    {
        try
        {
            if (season.GetString(RecentCallsKey) is { Length: > 0 } json)
                RecordJson.FromJson<ListOf<string>>(json).Values.ForEach(RestoreRecentCall);
        }
        catch (JsonException error)
        {
            Debug.LogError($"The saved recent calls of {Id} cannot be read: {error.Message}");
        }

        SortRecentCalls(reverse: true);
    }

    private void RestoreRecentCall(string json)
    {
        var entry = new RecentCall();
        entry.Restore(json);
        var isKnown = _recentCalls.Exists(known => known.ContactID == entry.ContactID && known.DateAndTime == entry.DateAndTime);
        if (!isKnown && entry.Resolve(this)) _recentCalls.Add(entry);
    }
}
