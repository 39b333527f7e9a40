/*
 * Looks up a step's factory by name, makes a new step and runs it with the command's arguments.
 * Commands come as one text from a clue that unlocks, or already split from a funnel step; the
 * text form is parsed and then takes the same path. The table of steps is static and shared by all
 * runners, while each runner listens for clues between Init and Stop.
 */
namespace Brevane.Phone.Story.QlyLogic;

/// <summary>Runs the logic commands of the story's data, such as "QlyLgcUnlockClue&lt;CLUE_KEY&gt;".</summary>
public sealed class QlyLogicRunner : Component
{
    private static readonly Dictionary<string, Func<AbstractQlyLogic>> Steps = [];

    static QlyLogicRunner()
    {
        RegisterGenericSteps();
        StaticState.OnReset(RegisterGenericSteps);
    }

    /// <summary>Lets commands name a step, by its class name unless another is given.</summary>
    public static void Register<TStep>(string? name = null) where TStep : AbstractQlyLogic, new() =>
        Register(name ?? typeof(TStep).Name, () => new TStep());

    /// <summary>
    /// A name registered twice keeps the later factory.
    /// </summary>
    public static void Register(string name, Func<AbstractQlyLogic> create) => Steps[name] = create;

    public void Init() => ClueManager.sigClueStateChanged += SIGClueStateChanged;

    public void Stop() => ClueManager.sigClueStateChanged -= SIGClueStateChanged;

    /// <summary>
    /// "QlyLgcGlitch&lt;2,5&gt;" becomes the name QlyLgcGlitch with the arguments "2" and "5".
    /// Whitespace is dropped from the name but kept in the arguments, and a command without "&lt;"
    /// gets one empty argument, not an empty list.
    /// </summary>
    public void RunLogic(string runLogic)
    {
        var pieces = runLogic.Split('<');
        var arguments = pieces.ElementAtOrDefault(1)?.Replace(">", "", StringComparison.Ordinal) ?? "";
        RunLogic(string.Concat(pieces[0].Where(letter => !char.IsWhiteSpace(letter))), arguments.Split(','));
    }

    public void RunLogic(string qlyLogicName, IReadOnlyList<string> arguments)
    {
        var create = Steps.GetValueOrDefault(qlyLogicName)
            ?? throw new InvalidOperationException($"QlyLogicRunner name {qlyLogicName}, type is null");
        create().RunLogic(arguments);
    }

    public void SIGClueStateChanged(Clue clue, ClueState state)
    {
        if (string.IsNullOrEmpty(clue.RunLogic)) return;
        if (!Enum.IsDefined(state)) throw new ArgumentOutOfRangeException(nameof(state));
        if (state == ClueState.Unlocked) RunLogic(clue.RunLogic);
    }

    private static void RegisterGenericSteps()
    {
        // A reset also drops steps that were registered from elsewhere, which have to be
        // registered again.
        Steps.Clear();
        Register<QlyLgcFullScreenVideo>();
        Register<QlyLgcTriggerVideo>();
        Register<QlyLgcGlitch>();
        Register<QlyLgcNavigate>();
        Register<QlyLgcRemoveObject>();
        Register<QlyLgcSetPlayerReplayAndEnd>();
        Register<QlyLgcSetSeasonFlag>();
        Register<QlyLgcSetStoryTime>();
        Register<QlyLgcTriggerAnimation>();
        Register<QlyLgcUnlockClue>();
    }
}
