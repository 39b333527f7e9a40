namespace Brevane.Foundation.Core.Nodes;

/// <summary>The base of the components that handle the click of the button on their own node.</summary>
public abstract class OnClickHandler : Component
{
    protected Button? Button { get; private set; }

    /// <summary>Binds the button's click, once however often it is called.</summary>
    public virtual void InitComponents()
    {
        if (Button is null)
        {
            Button = Node.Get<Button>();
            Button?.Clicked += OnClick;
        }
    }

    public abstract void OnClick();

    protected override void OnCreated() => InitComponents();
}
