namespace Brevane.Foundation.Core.Store;

/// <summary>A handle on one double of the value store.</summary>
public sealed class TransientDouble(string? id) : TransientValue<double>(id)
{
    public static implicit operator TransientDouble(string id) => new(id);
}
