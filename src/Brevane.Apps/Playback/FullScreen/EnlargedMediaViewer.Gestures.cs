/*
 * Handles wheel, pinch and touch for the open viewer. Wheel and pinch both end in ZoomPicture,
 * which scales the picture between 1 and LargestZoom and moves it through PanTo. OnUpdate follows
 * the first touch in each frame: it keeps a hold or drag from counting as a tap on the background,
 * then pans a zoomed picture or hands the touch to CheckForSwipe.
 */
namespace Brevane.Apps.Playback.FullScreen;

// The wheel zooms; a drag pans a zoomed picture, and otherwise swipes through the gallery.
public partial class EnlargedMediaViewer : IWheelHandler, IPinchHandler
{
    private const float SwipeStep = 10;
    private const float ZoomPerNotch = 1.2f;
    private const float LargestZoom = 4;

    private float _timetouchHasBeenHeld;
    private bool isSwiping;

    /// <summary>A touch that lasts this long is no tap on the background.</summary>
    public float SecsBeforeTouchIsHold { get; set; } = 0.4f;

    /// <summary>Nor is one that moves this far in a frame.</summary>
    public float DistanceBeforeTouchIsDrag { get; set; } = 1;

    public void OnWheel(PointerEvent pointer) => ZoomPicture(MathF.Pow(ZoomPerNotch, pointer.Wheel.Y), pointer.Position);

    public void OnPinch(PointerEvent pointer) => ZoomPicture(pointer.Pinch, pointer.Position);

    protected override void OnUpdate()
    {
        if (!IsEnlarged)
            return;

        ShowCarouselProgress();
        if (Pointer.Touches is not [var touch, ..])
        {
            (_timetouchHasBeenHeld, isSwiping, _backgroundButton.Enabled) = (0, false, true);
            return;
        }

        _timetouchHasBeenHeld += Clock.DeltaTime;
        if (_timetouchHasBeenHeld >= SecsBeforeTouchIsHold || touch.Delta.Length() >= DistanceBeforeTouchIsDrag)
            _backgroundButton.Enabled = false;

        if (Image.Node.Scale.X > 1)
            PanTo(Image.Node.AnchoredPosition + touch.Delta);
        else
            CheckForSwipe(touch);
    }

    // The point under the pointer stays where it is.
    private void ZoomPicture(float factor, Vector2 around)
    {
        if (Scaling || !Image.Node.IsActiveInTree)
            return;

        var before = Image.Node.Scale.X;
        var after = Math.Clamp(before * factor, 1, LargestZoom);
        var focus = Contents.ToLocal(around);
        Image.Node.Scale = new Vector2(after);
        // With focus 100, position 0 and a zoom from 1 to 2, the new position is 100 + (0 - 100) *
        // 2 = -100, before PanTo clamps it.
        PanTo(focus + (Image.Node.AnchoredPosition - focus) * after / before);
    }

    private void PanTo(Vector2 position)
    {
        // Half of what sticks out: a picture 2000 wide after scaling, in Contents 1200 wide, may
        // move 400 either way. One that fits has a reach of 0 and stays centred.
        var reach = Vector2.Max(Image.Node.Size * Image.Node.Scale - Contents.Size, Vector2.Zero) / 2;
        Image.Node.AnchoredPosition = Vector2.Clamp(position, -reach, reach);
    }

    private void CheckForSwipe(Touch touch)
    {
        if (PhotosAppScreen is not { } gallery || isSwiping || Scaling || Math.Abs(touch.Delta.X) <= SwipeStep)
            return;
        // The lowest sixth of a video belongs to its slider.
        if (gallery.CurrentThumbnail is { IsVideo: true } && touch.Position.Y <= Stage.Height / 6)
            return;

        var neighbour = gallery.Neighbour(touch.Delta.X > 0 ? -1 : 1);
        var animate = Animate;
        // Open does nothing while media is on show, so this entry closes first. Animate is off
        // while the neighbour opens and then gets its old value back; isSwiping allows one swipe
        // per touch.
        CloseAtOnce();
        VideoClueHighlight.SetActive(false);
        Animate = false;
        gallery.Open(neighbour);
        (Animate, isSwiping, _backgroundButton.Enabled) = (animate, true, false);
    }

    private void ShowCarouselProgress()
    {
        // With 3 images scrolled to 0.25, pagesSeen is 1.5 and the bars get 1.5, 0.5 and -0.5, so
        // the second is half full.
        var pagesSeen = 1 + ImageScroller.HorizontalNormalizedPosition * (currentImages.Count - 1);
        for (var i = 0; i < currentImages.Count; i++)
            ProgressImages[i].FillAmount = pagesSeen - i;
    }
}
