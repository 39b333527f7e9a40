using System.Globalization;

namespace Brevane.Apps.Calls;

/// <summary>A chat played on the call screen. Only whether it was seen and completed is saved, never what was said.</summary>
public sealed class Call : Chat
{
    public Action<Call>? sigComplete;

    /// <summary>Raised when the clue that rings the call is found.</summary>
    public Action<Call>? TriggerCall;

    private readonly string _callCompleteKey = KeyPrefix("call_complete");
    private readonly string _callSeenKey = KeyPrefix("call_seen");
    private readonly List<CallClue> _callClues = [];
    private string[] _clueStrings = [];
    private string? _triggerClue;

    public bool CallComplete { get; private set; }

    private string CompletedRecord => "heard_" + OriginId;

    /// <summary>The trigger clue has rung the call, which has not completed since.</summary>
    public bool Triggered { get; set; }

    public override IReadOnlyList<CallClue> CallClues => _callClues;

    /// <summary>The seconds that the list of recent calls shows.</summary>
    public float Length { get; private set; }

    public float SecondsBeforeAnswered { get; private set; }
    public bool IsIncomingCall { get; private set; }
    public bool IsLockedInRecentCallsList { get; private set; }

    /// <summary>The contact id of whoever is at the other end.</summary>
    public string? OtherParty => Participants.FirstOrDefault();

    public bool IsTriggerClueFound => ClueManager.Instance?.GetClue(_triggerClue) is { IsUnlocked: true };

    /// <summary>Making the call would still lead to a clue.</summary>
    public bool HoldsClue => !CallComplete && ClueFoundState() == ClueState.Visible;

    public override void Init(string id, Dictionary<string, string> row, App app)
    {
        base.Init(id, row, app);
        IsIncomingCall = row.TryGetValue("is_incoming", out var incoming) && incoming != "no";
        SecondsBeforeAnswered = Seconds(row, "seconds_before_answered");
        Length = Seconds(row, "length");
        IsLockedInRecentCallsList = Switch(row, "locked_in_list");
        if (row.TryGetValue("clues_unlocked_at_close", out var endClues))
        {
            _clueStrings = endClues.Replace(" ", "", StringComparison.Ordinal).Split(',', StringSplitOptions.RemoveEmptyEntries);
            sigComplete += UnlockEndClues;
        }

        if (row.TryGetValue("unlock_clue", out var trigger) && trigger != _triggerClue)
        {
            (_triggerClue, Triggered) = (trigger, false);
            ListenForClueChanges();
        }
    }

    public void ListenForClueChanges() => ClueManager.sigClueStateChanged += CheckClue;

    public void StopListeningForClueChanges() => ClueManager.sigClueStateChanged -= CheckClue;

    /// <summary>Completes the call, once, which unlocks its end clues.</summary>
    public void CallHasFinished()
    {
        if (CallComplete) return;
        (CallComplete, Triggered) = (true, false);
        sigComplete?.Invoke(this);
    }

    public override void Save(CombinedState state)
    {
        state.CurrentSeason.SetBool(_callSeenKey + Id, ViewedBefore);
        state.CurrentSeason.SetBool(_callCompleteKey + Id, CallComplete);
    }

    public override void Restore(CombinedState state)
    {
        DialogueStarted = false;
        SetViewedBefore(state.CurrentSeason.GetBool(_callSeenKey + Id));

        // A call that an earlier episode heard through, such as a message on the handset, stays heard.
        CallComplete = state.CurrentSeason.GetBool(_callCompleteKey + Id) || EpisodeRecord.ReadEarlier(CompletedRecord).Count > 0;
    }

    public override void OnEpisodeComplete(CombinedState state)
    {
        if (CallComplete) EpisodeRecord.Write(CompletedRecord, "true");
        state.CurrentSeason.ClearKey(_callSeenKey + Id);
        state.CurrentSeason.ClearKey(_callCompleteKey + Id);
    }

    public override void Reset()
    {
        base.Reset();
        CallComplete = false;
        StopListeningForClueChanges();
    }

    private static string KeyPrefix(string name) =>
        $"{name}_{SeasonsManager.Current.ActiveSeasonId}_{SeasonsManager.Current.ActiveEpisodeId}_";

    private float Seconds(Dictionary<string, string> row, string column)
    {
        if (row.GetValueOrDefault(column) is not { Length: > 0 } cell) return 0;
        if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds))
            return seconds;
        Debug.LogError($"The calls table of {Vidovevedar?.Id}, call {Id}: \"{cell}\" in the column {column} is not a number");
        return 0;
    }

    private void CheckClue(Clue clue, ClueState state)
    {
        if (CallComplete || Triggered || clue.Id != _triggerClue || state != ClueState.Unlocked) return;
        Triggered = true;
        TriggerCall?.Invoke(this);
    }

    private void UnlockEndClues(Call call)
    {
        foreach (var id in _clueStrings)
        {
            _callClues.Add(new CallClue(id, 0));
            ClueManager.Current.SetClueFound(id);
        }
    }
}
