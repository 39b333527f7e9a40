namespace Brevane.Phone.Shell.Screens;

/// <summary>A button that drives the nearest screen stack.</summary>
public sealed class ScreenAction : OnClickHandler
{
    /// <summary>What a click does to the stack.</summary>
    public enum Action
    {
        Push,
        Pop,
        PopTo,
        PopAndPush,
    }

    public Action Operation { get; set; }
    public ScreenComponent? Screen { get; set; }

    /// <summary>The id under which the value store holds the target, used while <see cref="Screen"/> is unset.</summary>
    public string ScreenId { get; set; } = "";

    public override void OnClick()
    {
        if (Node.GetInParents<ScreenManager>() is not { } stack)
            return;

        Screen ??= Transient.GetObject<ScreenComponent>(ScreenId);
        if (Operation is Action.Pop or Action.PopAndPush)
            stack.Pop();
        if (Operation is Action.Push or Action.PopAndPush)
            stack.Push(Screen);
        if (Operation is Action.PopTo)
            stack.PopTo(Screen);
    }
}
