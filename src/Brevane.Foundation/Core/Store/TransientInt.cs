namespace Brevane.Foundation.Core.Store;

/// <summary>A handle on one whole number of the value store.</summary>
public sealed class TransientInt(string? id) : TransientValue<int>(id)
{
    public static implicit operator TransientInt(string id) => new(id);
}
