/*
 * Blends a node from one Keyframe to another over several frames. GoToFrame looks up the target
 * and starts Transition as a routine, which in each frame passes a blend from GetLerpedFrame to
 * SetKeyframe. _currentFrame holds the layout last reached and is the start of the next blend;
 * OnCreated fills it from startKeyframe, if that name is listed.
 */
using System.Collections;

namespace Brevane.Widgets.Motion;

/// <summary>Moves its node between named layouts.</summary>
public sealed class UITweener(UITweener.KeyframeDict keyframes, string startKeyframe = "") : Component
{
    private Keyframe? _currentFrame;
    private Routine? _transitionRoutine;

    /// <summary>
    /// Should give 1 at progress 1, since Transition sets no exact final layout after its last
    /// blend.
    /// </summary>
    public Curve TransitionCurve { get; init; } = Curve.Linear(0, 0, 1, 1);

    /// <summary>Transitions per second.</summary>
    public float TransitionSpeed { get; init; } = 1;

    /// <summary>
    /// A null a stands for a default Keyframe, not for the node's present layout. Clamping t cuts
    /// off any overshoot of the curve. Angles blend as plain numbers: from 350 to 10 the halfway
    /// value is 180, the long way round.
    /// </summary>
    public static Keyframe GetLerpedFrame(Keyframe? a, Keyframe b, float t)
    {
        (a, t) = (a ?? new Keyframe(), Math.Clamp(t, 0, 1));
        return new Keyframe
        {
            LocalRotation = Vector3.Lerp(a.LocalRotation, b.LocalRotation, t),
            LocalPosition = Vector2.Lerp(a.LocalPosition, b.LocalPosition, t),
            LocalScale = Vector2.Lerp(a.LocalScale, b.LocalScale, t),
            AnchorMin = Vector2.Lerp(a.AnchorMin, b.AnchorMin, t),
            AnchorMax = Vector2.Lerp(a.AnchorMax, b.AnchorMax, t),
            AnchoredPosition = Vector2.Lerp(a.AnchoredPosition, b.AnchoredPosition, t),
            SizeDelta = Vector2.Lerp(a.SizeDelta, b.SizeDelta, t),
            Pivot = Vector2.Lerp(a.Pivot, b.Pivot, t),
        };
    }

    /// <summary>Starts from the last layout that was fully reached, even in the middle of another transition.</summary>
    public void GoToFrame(string name)
    {
        if (Node.IsActiveInTree && keyframes.TryGetValue(name, out var frame))
        {
            // Two routines left running would both write the layout in every frame.
            StopRoutine(_transitionRoutine);
            _transitionRoutine = StartRoutine(Transition(_currentFrame, frame));
        }
    }

    /// <summary>
    /// Leaves _currentFrame as it was, so a layout set from outside is not the start of the next
    /// transition.
    /// </summary>
    public void SetKeyframe(Keyframe frame)
    {
        (Node.Rotation, Node.LocalPosition, Node.Scale) = (frame.LocalRotation, frame.LocalPosition, frame.LocalScale);
        (Node.AnchorMin, Node.AnchorMax) = (frame.AnchorMin, frame.AnchorMax);
        (Node.AnchoredPosition, Node.SizeDelta, Node.Pivot) = (frame.AnchoredPosition, frame.SizeDelta, frame.Pivot);
    }

    public IEnumerator Transition(Keyframe? a, Keyframe b)
    {
        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.EndOfFrame;
            // At a speed of 2 this reaches 1 after half a second.
            progress += Clock.DeltaTime * TransitionSpeed;
            SetKeyframe(GetLerpedFrame(a, b, TransitionCurve.Evaluate(progress)));
        }
        _currentFrame = b;
    }

    protected override void OnCreated()
    {
        if (keyframes.TryGetValue(startKeyframe, out _currentFrame))
        {
            SetKeyframe(_currentFrame);
        }
    }

    /// <summary>One layout of a node.</summary>
    public sealed record Keyframe
    {
        /// <summary>In degrees.</summary>
        public Vector3 LocalRotation { get; init; }

        /// <summary>Set before the anchored position, which overrules it.</summary>
        public Vector2 LocalPosition { get; init; }

        public Vector2 LocalScale { get; init; } = Vector2.One;

        public Vector2 AnchorMin { get; init; }

        public Vector2 AnchorMax { get; init; } = Vector2.One;

        public Vector2 AnchoredPosition { get; init; }

        public Vector2 SizeDelta { get; init; } = Vector2.One;

        public Vector2 Pivot { get; init; } = new(0.5f);
    }

    /// <summary>The layouts by name.</summary>
    public sealed class KeyframeDict : SerializableDictionary<string, Keyframe>;
}
