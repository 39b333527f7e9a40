namespace Brevane.Apps.Chats.Messages;

/// <summary>Keeps a list that rests at its end there when it gets shorter, as when the replies rise under a chat.</summary>
internal sealed class EndKeeper : Component
{
    // A list that is still gliding to its end counts as resting there.
    private const float NearEnough = 160;

    private ListScrollRect _list = null!;
    private float _lastSize;

    protected override void OnCreated() => _list = Node.Get<ListScrollRect>()!;

    protected override void OnLateUpdate()
    {
        var lost = _lastSize - _list.ViewportSize;
        _lastSize = _list.ViewportSize;
        if (lost > 0 && _list is { Initialized: true, SpaceBelow: > 0 and var below } && below <= lost + NearEnough)
            _list.ChangeContentPosition(-Math.Min(below, lost));
    }
}
