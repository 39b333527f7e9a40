using System.Diagnostics.CodeAnalysis;
using Program = Brevane.DialogueScript.Compiling.Program;

namespace Brevane.Phone.Story.Texts;

/// <summary>Runs a text's script and offers it the game's script functions. Subclasses turn its output into items.</summary>
public abstract class TesselRunner : IDialogueHandler, IScriptLocalizer
{
    protected const int AnyCount = -1;

    private const float SpeedUpFactor = 20;
    private const string LoginAppId = "ROVA_RU.APP_LOGIN";

    private readonly Dictionary<TesselText, Program> _programCache = [];
    private readonly Dictionary<TesselText, string> _scriptFiles = [];

    // What the script reports names its file, as the script may be damaged or older than the save.
    private string? _scriptName;

    protected DialogueRunner? _dialogueRunner;

    public Action? sigEnded;

    static TesselRunner() => StaticState.OnReset(() => SpeedUpDialogue = false);

    /// <summary>The developer's switch that runs every script twenty times as fast.</summary>
    public static bool SpeedUpDialogue { private get; set; }

    [MemberNotNull(nameof(_dialogueRunner))]
    public void InitDialogueObject()
    {
        if (_dialogueRunner is null)
        {
            _dialogueRunner = new DialogueRunner(text => Debug.LogError($"{_scriptName}: {text}"));
            _dialogueRunner.dialogue.sigResumeFailed += OnResumeFailed;
        }
        else
        {
            _dialogueRunner.Clear();
        }

        _dialogueRunner.DialogueUI = this;

        var dialogue = _dialogueRunner.dialogue;
        dialogue.Visits = GameManager.Instance;
        dialogue.Localizer = this;
        dialogue.NextRandom = () => Rng.Value;
        InitDialogue(dialogue);
        InitFunctions(dialogue.library);
    }

    public bool TryGetCachedProgram(TesselText? text, [NotNullWhen(true)] out Program? program) =>
        (program = text is null ? null : _programCache.GetValueOrDefault(text)) is not null;

    public bool FetchScriptFromCache(Dialogue? dialogue, TesselText? text)
    {
        if (dialogue is null || !TryGetCachedProgram(text, out var program)) return false;
        dialogue.program = program;
        return true;
    }

    public void AddProgramToCache(TesselText? text, Dialogue? dialogue)
    {
        if (text is not null && dialogue?.program is { } program) _programCache[text] = program;
    }

    public abstract void StartDialogue();

    public virtual void LoadTesselTextDialogue()
    {
    }

    public virtual void Tick(float deltaTime) => _dialogueRunner?.Tick(SpeedUpDialogue ? deltaTime * SpeedUpFactor : deltaTime);

    public void Reset() => Clear();

    public virtual void Clear()
    {
        if (_dialogueRunner is null) return;
        if (_dialogueRunner.isDialogueRunning) _dialogueRunner.Stop();

        // Detached first, or clearing would wipe the text's variables too.
        _dialogueRunner.SetVariableStorage(null);
        _dialogueRunner.Clear();
    }

    public virtual void DialogueStarted()
    {
    }

    public abstract void RunLine(DialogueRunner runner, Line line, string? additionalData);

    public virtual IEnumerator RunOptions(Options options, OptionChooser chooser, bool continuous)
    {
        yield return null;
    }

    public virtual void RunCommand(DialogueRunner runner, Command command)
    {
    }

    public virtual void NodeComplete(string? nextNode)
    {
    }

    public virtual void DialogueComplete() => sigEnded?.Invoke();

    string? IScriptLocalizer.LocalizeTagged(string text) => LocalizationManager.LocalizeTagged(text);

    /// <summary>A script function's argument as text, or none when the script left it out.</summary>
    protected static string? TextAt(Value[] arguments, int index) => arguments.ElementAtOrDefault(index)?.AsString;

    /// <summary>For functions that scripts may call but that have no effect in the game.</summary>
    protected static void Ignore(Value[] arguments)
    {
    }

    protected virtual void InitDialogue(Dialogue dialogue)
    {
    }

    protected virtual void InitFunctions(Library library)
    {
        library.RegisterFunction(
            "has_clue", 1, arguments => ClueManager.Instance?.GetClue(TextAt(arguments, 0))?.IsUnlocked == true);
        library.RegisterFunction("unlock_clue", 1, TesselFunctionUnlockClue);
        library.RegisterFunction("add_media", 1, TesselFunctionAddMedia);
        library.RegisterFunction("narrative_progressed", 1, Ignore);
        library.RegisterFunction("has_flag", 1, arguments => SeasonsManager.Current.GetSeasonFlag(arguments[0].AsString));
        library.RegisterFunction("triggerLoginPage", 0, _ => TriggerLoginPage());
        library.RegisterFunction("playerHasName", 0, _ => PlayerHasName());
    }

    /// <summary>Unlocks an automatic clue at once; one that the player must see or tap goes with the next line.</summary>
    protected virtual void TesselFunctionUnlockClue(Value[] arguments)
    {
        if (TextAt(arguments, 0) is not { Length: > 0 } id || ClueManager.Instance is not { } clues) return;
        switch (clues.GetClue(id))
        {
            case null:
                Debug.LogError($"unlock_clue: Error - no clue found with id='{id}'");
                break;
            case { UnlockType: ClueProviderType.ON_CLICK or ClueProviderType.ON_VIEW }:
                _dialogueRunner?.AdditionalData = id;
                break;
            case { UnlockType: ClueProviderType.AUTOMATIC } clue:
                clue.SetState(ClueState.Unlocked);
                break;
        }
    }

    protected abstract void TesselFunctionAddMedia(Value[] arguments);

    /// <summary>Gives the dialogue the text's program, compiled only once. False for a missing or broken script.</summary>
    protected bool LoadProgram(TesselText text)
    {
        Debug.Assert(_dialogueRunner is not null);
        _scriptName = _scriptFiles.GetValueOrDefault(text, text.DialogueFilename ?? "");
        if (FetchScriptFromCache(_dialogueRunner.dialogue, text)) return true;
        if (text.Vidovevedar?.LoadResource<TextAsset>(text.DialogueFilename ?? "") is not { } script) return false;
        _scriptName = _scriptFiles[text] = script.File;
        if (!Debug.Guard(
                script,
                script => _dialogueRunner.AddScript(script.Text, script.File),
                error => Debug.LogError($"The script {text.DialogueFilename} does not compile: {error.Message}")))
        {
            return false;
        }

        AddProgramToCache(text, _dialogueRunner.dialogue);
        return true;
    }

    /// <summary>The saved place is not in the script, which may have changed since: the player learns that it starts again.</summary>
    private void OnResumeFailed()
    {
        Debug.LogError($"{_scriptName}: the saved place cannot be resumed, so the script starts again from its start node");
        StoryServices.Screens?.Tell(LocalizationManager.LocalizeKey(
            "STORY_RESUME_LOST", "A conversation could not go on from where it was saved, so it starts again from its beginning."));
        OnRestartFromStart();
    }

    /// <summary>The script is about to play again from its start node, in place of a saved place that it cannot take up.</summary>
    protected virtual void OnRestartFromStart()
    {
    }

    private static bool TriggerLoginPage()
    {
        if (GameManager.Instance?.GetApp(LoginAppId) is { } login) login.PushScreen(login.MainScreen);
        else Debug.LogError($"triggerLoginPage: there is no app {LoginAppId}");
        return false;
    }

    private static bool PlayerHasName() =>
        PersistenceManager.Instance is { PlayerFirstName.Length: > 0, PlayerLastName.Length: > 0 };
}
