namespace Brevane.Foundation.Core.Store;

/// <summary>A handle on one flag of the value store.</summary>
public sealed class TransientBool(string? id) : TransientValue<bool>(id)
{
    public static implicit operator TransientBool(string id) => new(id);
}
