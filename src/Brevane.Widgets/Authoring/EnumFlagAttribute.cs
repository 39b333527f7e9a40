namespace Brevane.Widgets.Authoring;

/// <summary>Tells an authoring tool that a field holds a set of flags. The game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(string enumName = "") : Attribute
{
    public string EnumName => enumName;
}
