namespace Brevane.Foundation.Core.Bindings;

/// <summary>Copies the text of an input field into the value store when asked to.</summary>
public sealed class SetTransientFromInput : Component
{
    /// <summary>Raised after each copy.</summary>
    public event Action? TransientSet;

    public TextField? InputField { get; set; }

    public TransientString TransientString { get; set; } = "";

    public void SetTransient()
    {
        if (InputField is not null)
        {
            TransientString.Value = InputField.Text;
            TransientSet?.Invoke();
        }
    }
}
