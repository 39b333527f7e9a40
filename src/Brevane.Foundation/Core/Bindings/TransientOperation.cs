namespace Brevane.Foundation.Core.Bindings;

/// <summary>Changes a stored float, decimal or flag on a click. It never creates a value.</summary>
public sealed class TransientOperation : OnClickHandler
{
    /// <summary>What a click does.</summary>
    public enum Operation
    {
        Set,
        Increment,
        Decrement,
        Toggle,
    }

    public string TransientId { get; set; } = "";

    public float Value { get; set; }

    public Operation Action { get; set; }

    public override void OnClick()
    {
        // An operation from a newer scene would otherwise write the stored value back, or create one.
        if (!Enum.IsDefined(Action))
        {
            return;
        }

        switch (Transient.GetType(TransientId))
        {
            case TransientType.Float when Action != Operation.Toggle:
                Transient.SetFloat(TransientId, Apply(Transient.GetFloat(TransientId), Value));
                break;
            case TransientType.Decimal when Action != Operation.Toggle:
                Transient.SetDecimal(TransientId, Apply(Transient.GetDecimal(TransientId, 0), (decimal)Value));
                break;
            case TransientType.Bool:
                Transient.SetBool(TransientId, Apply(Transient.GetBool(TransientId)));
                break;
        }
    }

    private T Apply<T>(T stored, T amount) where T : INumber<T> => Action switch
    {
        Operation.Set => amount,
        Operation.Increment => stored + amount,
        Operation.Decrement => stored - amount,
        _ => stored,
    };

    private bool Apply(bool stored) => Action switch
    {
        Operation.Set => Value >= 1,
        Operation.Increment => true,
        Operation.Decrement => false,
        Operation.Toggle => !stored,
        _ => stored,
    };
}
