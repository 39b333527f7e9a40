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
    private string RecentCallsRecord => "calls_" + Id;

    /// <summary>Logs a call as it begins to ring, for the length that the story gives it.</summary>
    public void AddRecentCall(Call call)
    {
        // Listening to a message is not a call to or from anyone.
        if (VoicemailCalls.Any(message => message.CallID == call.Id)) return;
        var entry = new RecentCall
        {
            ContactID = call.OtherParty,
            // The story's clock, as the status bar above the list shows it.
            DateAndTime = TimeStampDisplayer.CurrentStoryTimeText,
            lengthOfCallInSeconds = call.Length,
            isIncomingCall = call.IsIncomingCall,
            isLocked = call.IsLockedInRecentCallsList,
        };
        if (entry.Resolve(this)) _recentCalls.Add(entry);
        TrimRecentCallsList();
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

    // The story's own entries, then the calls of the episodes before this one, which the list showed when they ended.
    private List<RecentCall> LoadInitialRecentCalls()
    {
        var entries = Vidovevedar.LoadResource<RecentCallsContents>("RecentCalls", addIdPrefix: true)?.RecentCalls ?? [];
        foreach (var record in EpisodeRecord.ReadEarlier(RecentCallsRecord))
            entries = [.. entries, .. ReadRecentCalls(record, "recorded")];
        return entries.FindAll(entry => entry.Resolve(this));
    }

    // The episode's key goes when it completes; the calls that it added stay in its record.
    private void RecordRecentCalls()
    {
        var added = new ListOf<string>();
        added.AddRange(_recentCalls.Except(_initialRecentCalls).Select(entry => entry.GetSaveValues()).Distinct());
        if (added.Count > 0) EpisodeRecord.Write(RecentCallsRecord, RecordJson.ToJson(added));
    }

    private List<RecentCall> ReadRecentCalls(string json, string kind)
    {
        try
        {
            return [.. RecordJson.FromJson<ListOf<string>>(json).Values.Select(text =>
            {
                var entry = new RecentCall();
                entry.Restore(text);
                return entry;
            })];
        }
        catch (JsonException error)
        {
            Debug.LogError($"The {kind} recent calls of {Id} cannot be read: {error.Message}");
            return [];
        }
    }

    private void SaveRecentCalls(PersistedState season)
    {
        var texts = new ListOf<string>();
        texts.AddRange(_recentCalls.Select(entry => entry.GetSaveValues()).Distinct());
        season.SetString(RecentCallsKey, RecordJson.ToJson(texts));
    }

    private void RestoreRecentCalls(PersistedState season)
    {
        if (season.GetString(RecentCallsKey) is { Length: > 0 } json) ReadRecentCalls(json, "saved").ForEach(RestoreRecentCall);
        DropHeardMessages();
        SortRecentCalls(reverse: true);
    }

    // Saves and records from before messages were kept out of the log may hold one as a call; the list drops it.
    private void DropHeardMessages()
    {
        var calls = Vidovevedar.GetApp<CallApp>();
        var parties = VoicemailCalls
            .Select(message => calls?.GetCall(message.CallID, out var call) == true ? call.OtherParty : null)
            .OfType<string>()
            .ToHashSet();
        if (parties.Count == 0) return;
        _initialRecentCalls.RemoveAll(entry => parties.Contains(entry.ContactID ?? ""));
        _recentCalls.RemoveAll(entry => parties.Contains(entry.ContactID ?? ""));
    }

    private void RestoreRecentCall(RecentCall entry)
    {
        var isKnown = _recentCalls.Exists(known => known.ContactID == entry.ContactID && known.DateAndTime == entry.DateAndTime);
        if (!isKnown && entry.Resolve(this)) _recentCalls.Add(entry);
    }
}
