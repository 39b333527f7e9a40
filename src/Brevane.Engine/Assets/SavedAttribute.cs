namespace Brevane.Engine.Assets;

/// <summary>Makes <see cref="RecordJson"/> store a non-public field or an auto-property, optionally under another key.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute(string? key = null) : Attribute
{
    public string? Key { get; } = key;
}

/// <summary>Keeps a public field out of <see cref="RecordJson"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
