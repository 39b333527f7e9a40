namespace Brevane.Widgets.Motion;

/// <summary>Routes the named events of a timeline to actions.</summary>
public sealed class AnimationEventHelper(params AnimationEventHelper.AnimationEventPair[] animationEventPairs) : Component
{
    public void SendAnimationEvent(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            Array.Find(animationEventPairs, pair => pair.Key == key)?.BoundEvent();
        }
    }

    /// <summary>The action that an animation event of this key runs.</summary>
    public sealed record AnimationEventPair(string Key, Action BoundEvent);
}
