namespace Brevane.Foundation.Core.Bindings;

/// <summary>Asks a <see cref="TransientGlue"/> to publish the component of a class name, or "Node", under an id.</summary>
public sealed record TransientGlueItem(string PropertyId, string TransientId);
