namespace Brevane.Foundation.Core.Store;

/// <summary>A handle on one float of the value store.</summary>
public sealed class TransientFloat(string? id) : TransientValue<float>(id)
{
    public static implicit operator TransientFloat(string id) => new(id);
}
