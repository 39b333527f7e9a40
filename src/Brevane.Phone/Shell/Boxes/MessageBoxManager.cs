namespace Brevane.Phone.Shell.Boxes;

/// <summary>Shows modal boxes over the current scene, each above the ones before it.</summary>
public sealed class MessageBoxManager : SingletonSystem<MessageBoxManager>, ISceneFlowBoxes
{
    public static readonly IReadOnlyList<string> YesNoActions = ["{loc:MENU_YES}", "{loc:MENU_NO}"];
    public static readonly IReadOnlyList<string> OkayCancelActions = ["{loc:MENU_OK}", "{loc:MENU_CANCEL}"];
    public static readonly IReadOnlyList<string> OkAction = ["{loc:MENU_OK}"];

    private static readonly Vector2 textButtonSize = new(200, 74);

    private readonly AndroidBackButtonHandler _nativeBackButtonHandler = new();
    private MultiTemplatePool<BaseMessageBox> _boxes = CreatePool();
    private Node? _parent;

    public ITemplate<SaveConflictBox>? ConflictBoxTemplate { get; init; }

    /// <summary>Whether a scene has said where its boxes go.</summary>
    public bool IsReady => _parent.IsAlive();

    public bool IsBoxOpen => _boxes.Active.Count > 0;

    public void setupHangSpot(Node? parent) => _parent = parent;

    public IEventHandler GetNativeBackButtonHandler() => _nativeBackButtonHandler;

    /// <summary>
    /// Shows a box. The texts may hold markup; <paramref name="defaultAction"/> is the back key's answer, and
    /// <paramref name="destructiveAction"/> the one that destroys something. Answers that do not fit side by side are stacked.
    /// </summary>
    public void ShowMessageBox(
        string? title,
        string? message,
        IReadOnlyList<string>? actions,
        Action<int>? actionCallback = null,
        string? additionalMessage = null,
        int? defaultAction = null,
        bool vertical = false,
        bool closesOnBackKey = true,
        int? destructiveAction = null)
    {
        vertical |= actions is { Count: > 1 } && !MessageBox.FitsAcross(actions);
        if (_boxes.Take(vertical ? MessageBox.VerticalTemplate : MessageBox.Template) is not MessageBox box)
        {
            Debug.LogError("Couldn't CreateMessageBox, Take returned null");
            return;
        }

        box.Init(textButtonSize, message, title, actions, actionCallback, additionalMessage, defaultAction, destructiveAction);
        box.ClosesOnBackKey = closesOnBackKey;
        AddToScreen(box);
    }

    public void ShowSaveConflictMessageBox(
        string? localLastEpisode,
        DateTime localLastSavedTime,
        string? remoteLastEpisode,
        DateTime remoteLastSavedTime,
        Action<int> actionCallback)
    {
        if (ConflictBoxTemplate is null || _boxes.Take(ConflictBoxTemplate) is not SaveConflictBox box)
            return;

        box.Init(localLastEpisode, localLastSavedTime, remoteLastEpisode, remoteLastSavedTime, actionCallback);
        AddToScreen(box);
    }

    public void ShowLoadFailure(string title, string message, Action? closed = null) =>
        ShowMessageBox(title, message, OkAction, _ => closed?.Invoke(), defaultAction: 0);

    /// <summary>Starts a fresh pool, as the boxes of the last scene died with it.</summary>
    public void ClearBoxPool()
    {
        _boxes.Clear();
        _boxes = CreatePool();
    }

    private static MultiTemplatePool<BaseMessageBox> CreatePool() => new(false)
    {
        ClearFunc = box =>
        {
            box.Clear();
            box.Node.SetActive(false);
        },
    };

    private void AddToScreen(BaseMessageBox box)
    {
        if (!_parent.IsAlive())
        {
            Debug.LogError("_parent not set, cannot add this MessageBox to the screen");
            _boxes.Return(box);
            return;
        }

        box.sigHideCompleted += OnBoxHidden;
        box.Node.FitToParent(_parent);
        box.Node.SetAsLastSibling();
        box.Show(_nativeBackButtonHandler);
    }

    private void OnBoxHidden(BaseMessageBox box)
    {
        box.sigHideCompleted -= OnBoxHidden;
        _boxes.Return(box);
    }
}
