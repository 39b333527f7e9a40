namespace Brevane.Foundation.Core.Store;

/// <summary>A handle on one decimal of the value store.</summary>
public sealed class TransientDecimal(string? id) : TransientValue<decimal>(id)
{
    public static implicit operator TransientDecimal(string id) => new(id);
}
