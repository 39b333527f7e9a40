namespace Brevane.Foundation.Core.Store;

/// <summary>A handle on one text of the value store.</summary>
public sealed class TransientString(string? id) : TransientValue<string>(id)
{
    public static implicit operator TransientString(string id) => new(id);
}
