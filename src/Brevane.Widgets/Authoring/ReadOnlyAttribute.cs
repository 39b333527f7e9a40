namespace Brevane.Widgets.Authoring;

/// <summary>Tells an authoring tool to show a field without offering to edit it. The game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
