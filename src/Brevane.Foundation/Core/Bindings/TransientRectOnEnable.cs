namespace Brevane.Foundation.Core.Bindings;

/// <summary>Publishes a node in the value store when enabled, so that the tutorial can point at it.</summary>
public sealed class TransientRectOnEnable : Component
{
    public string TransientId { get; set; } = "";

    /// <summary>The node to publish; its own when none is set.</summary>
    public Node? Rect { get; set; }

    public bool SetToNullOnDisable { get; set; }

    /// <summary>Whether a living node under the same id is replaced.</summary>
    public bool OverrideExistingTransient { get; set; }

    public void SetTransient(string id)
    {
        TransientId = id;
        if (OverrideExistingTransient || !Transient.GetObject<Node>(id).IsAlive())
        {
            Transient.SetObject(id, Rect ?? Node);
        }
    }

    protected override void OnEnabled() => SetTransient(TransientId);

    protected override void OnDisabled()
    {
        if (SetToNullOnDisable)
        {
            Transient.SetObject<Node>(TransientId, null);
        }
    }
}
