namespace Brevane.Foundation.Core.Store;

/// <summary>The kind of value under an id of the value store.</summary>
public enum TransientType
{
    None,
    String,
    Float,
    Double,
    Int,
    Bool,
    Decimal,
    Object,
}
