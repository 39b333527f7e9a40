namespace Brevane.Foundation.Data.Saves;

/// <summary>
/// What the player is told about the save: progress lost or not recognised, and saving that fails and works again. Each
/// piece of news waits for the first screen where a box can stay until it is read; a box that goes with its scene before
/// the player has closed it is shown again on the next.
/// </summary>
internal sealed class SaveNotices
{
    private const float Delay = 1;

    private readonly SceneLoadingManager _scenes;
    private readonly ISceneFlowBoxes? _boxes;
    private readonly Action _lostProgressRead;
    private readonly List<Notice> _due = [];
    private readonly List<Notice> _shown = [];
    private float _secondsAtRest;
    private bool _savingFails;
    private bool _settingsFail;

    /// <param name="lostProgressRead">Runs once the player has closed the box that tells of lost progress.</param>
    public SaveNotices(SceneLoadingManager scenes, ISceneFlowBoxes? boxes, Action lostProgressRead)
    {
        _scenes = scenes;
        _boxes = boxes;
        _lostProgressRead = lostProgressRead;
        _scenes.sigSceneEntered += OnSceneEntered;
    }

    public void Update(float deltaTime)
    {
        // A box opened during the boot, or on a screen that moves straight on (the season select that takes a new player
        // into the first episode), would die with its scene unread; a box is only opened on a screen that has stayed.
        var isAtRest = _scenes is
        {
            _CurrentScene: SceneLoadingManager.Scene.SeasonSelect or SceneLoadingManager.Scene.EpisodeReader,
            _DestinationScene: SceneLoadingManager.Scene.None,
        } && _boxes is { IsReady: true };
        _secondsAtRest = isAtRest ? _secondsAtRest + deltaTime : 0;
        if (_due.Count > 0 && _secondsAtRest >= Delay)
        {
            var notice = _due[0];
            _due.RemoveAt(0);
            _shown.Add(notice);
            _boxes!.ShowLoadFailure(notice.Title, notice.Message, () => OnClosed(notice));
        }
    }

    /// <summary>Neither the save nor its backup gave the progress back.</summary>
    public void TellLostProgress(bool copiesKept)
    {
        if (!IsToldOrDue(Notice.Lost) && !IsToldOrDue(Notice.LostUnkept))
        {
            _due.Add(copiesKept ? Notice.Lost : Notice.LostUnkept);
        }
    }

    /// <summary>The save comes from a newer version of the game and none of it is used.</summary>
    public void TellNewer(bool copyKept)
    {
        // A kept copy is the news that matters; a later word of one that was not kept adds nothing.
        var notice = copyKept ? Notice.Newer : Notice.NewerUnkept;
        if (!IsToldOrDue(Notice.Newer) && !IsToldOrDue(notice))
        {
            _due.Remove(Notice.NewerUnkept);
            _due.Add(notice);
        }
    }

    /// <summary>The save comes from an older version of the game, and only part of it carries over.</summary>
    public void TellOlder(bool copyKept)
    {
        if (!IsToldOrDue(Notice.Older) && !IsToldOrDue(Notice.OlderUnkept))
        {
            _due.Add(copyKept ? Notice.Older : Notice.OlderUnkept);
        }
    }

    /// <summary>
    /// Says once that saves are failing and once that they work again; news of a failure that the player has not yet seen
    /// is simply withdrawn.
    /// </summary>
    public void SavingWorked(bool worked)
    {
        if (Turned(ref _savingFails, worked, Notice.Failing, Notice.Working))
        {
            Said(worked, "the progress is saved again", "the progress cannot be saved; every save point tries again");
        }
    }

    /// <summary>As <see cref="SavingWorked"/>, for the settings kept on this device.</summary>
    public void SettingsWorked(bool worked)
    {
        if (Turned(ref _settingsFail, worked, Notice.SettingsFailing, Notice.SettingsWorking))
        {
            Said(worked, "the settings are saved again", "the settings cannot be saved; every change tries again");
        }
    }

    private static void Said(bool worked, string working, string failing)
    {
        if (worked)
        {
            Debug.Log($"PersistenceManager: {working}");
        }
        else
        {
            Debug.LogWarning($"PersistenceManager: {failing}");
        }
    }

    private bool Turned(ref bool failing, bool worked, Notice failed, Notice working)
    {
        if (worked == !failing)
        {
            return false;
        }

        failing = !worked;
        var (news, withdrawn) = worked ? (working, failed) : (failed, working);
        if (!_due.Remove(withdrawn))
        {
            _due.Add(news);
        }

        return true;
    }

    private void OnSceneEntered()
    {
        _due.InsertRange(0, _shown);
        _shown.Clear();
    }

    private bool IsToldOrDue(Notice notice) => _due.Contains(notice) || _shown.Contains(notice);

    private void OnClosed(Notice notice)
    {
        _shown.Remove(notice);
        if (notice == Notice.Lost || notice == Notice.LostUnkept)
        {
            _lostProgressRead();
        }
    }

    /// <summary>The texts are looked up when shown, once the language is known.</summary>
    private sealed record Notice(string TitleKey, string TitleText, string MessageKey, string MessageText)
    {
        public static readonly Notice Lost = new(
            "SAVE_LOST_TITLE", "Saved progress lost", "SAVE_LOST_MESSAGE",
            "Your saved progress could not be read, so the game starts afresh. The damaged files are kept beside the new save.");

        public static readonly Notice LostUnkept = Lost with
        {
            MessageKey = "SAVE_LOST_UNKEPT_MESSAGE",
            MessageText = "Your saved progress could not be read, so the game starts afresh. The damaged files could not all be kept.",
        };

        public static readonly Notice Failing = new(
            "SAVE_FAILING_TITLE", "Progress not saved", "SAVE_FAILING_MESSAGE",
            "Your progress cannot be saved just now. The game tries again at every save point; check that the disk has free space.");

        public static readonly Notice Working = new(
            "SAVE_WORKING_TITLE", "Progress saved", "SAVE_WORKING_MESSAGE", "Your progress is being saved again.");

        public static readonly Notice SettingsFailing = new(
            "SETTINGS_FAILING_TITLE", "Settings not saved", "SETTINGS_FAILING_MESSAGE",
            "Your settings cannot be saved just now, and the last ones saved stay. Check that the disk has free space.");

        public static readonly Notice SettingsWorking = new(
            "SETTINGS_WORKING_TITLE", "Settings saved", "SETTINGS_WORKING_MESSAGE", "Your settings are being saved again.");

        public static readonly Notice Newer = new(
            "SAVE_NEWER_TITLE", "Saved progress not recognised", "SAVE_NEWER_MESSAGE",
            "Your saved progress comes from a newer version of the game, which this one cannot read. A copy of it is kept beside the save.");

        public static readonly Notice NewerUnkept = Newer with
        {
            MessageKey = "SAVE_NEWER_UNKEPT_MESSAGE",
            MessageText = "Your saved progress comes from a newer version of the game, which this one cannot read.",
        };

        public static readonly Notice Older = new(
            "SAVE_OLDER_TITLE", "Saved progress from an older version", "SAVE_OLDER_MESSAGE",
            "Your saved progress comes from an older version of the game, and only a finished first season carries over from it. "
            + "A copy of it is kept beside the save.");

        public static readonly Notice OlderUnkept = Older with
        {
            MessageKey = "SAVE_OLDER_UNKEPT_MESSAGE",
            MessageText = "Your saved progress comes from an older version of the game, and only a finished first season carries over from it.",
        };

        public string Title => LocalizationManager.LocalizeKey(TitleKey, TitleText);

        public string Message => LocalizationManager.LocalizeKey(MessageKey, MessageText);
    }
}
