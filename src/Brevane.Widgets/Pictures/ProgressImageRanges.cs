namespace Brevane.Widgets.Pictures;

/// <summary>Shows the sprite of the last range that a value has reached. The ranges are in ascending order.</summary>
public sealed class ProgressImageRanges(ProgressImageRanges.Range[] ranges, Image? image = null) : Component
{
    public float Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                UpdateSprite();
            }
        }
    }

    public void SetValue(float value) => Value = value;

    protected override void OnCreated() => UpdateSprite();

    private void UpdateSprite()
    {
        if (Array.FindLast(ranges, range => range.Min <= Value) is { } reached)
        {
            (image ?? Node.Get<Image>())?.Sprite = reached.Sprite;
        }
    }

    /// <summary>The sprite shown from a value onwards.</summary>
    public sealed record Range(float Min, Sprite Sprite);
}
