/*
 * Copies the face, outline and underlay settings of a text material into records, and writes them
 * back onto a material. Of and ApplyTo name the same properties in opposite directions, so a
 * setting added to one has to be added to the other, or it is lost between reading and applying.
 */
namespace Brevane.Apps.Chats.Messages;

/// <summary>The face of the letters.</summary>
public sealed record FaceValues(Colour Color, float Softness, float Dilate);

/// <summary>The line around the letters.</summary>
public sealed record OutlineValues(bool Enabled, Colour Color, float Thickness);

/// <summary>The shadow under or inside the letters.</summary>
public sealed record UnderlayValues(
    bool TypeNormal, bool TypeInner, Colour Color, float OffsetX, float OffsetY, float Softness, float Dilate);

/// <summary>The finish that a message style gives its text.</summary>
public sealed record MaterialValues(FaceValues FaceValues, OutlineValues OutlineValues, UnderlayValues UnderlayValues)
{
    /// <summary>
    /// The underlay's offset is split into two floats here, and ApplyTo joins them into a vector
    /// again.
    /// </summary>
    public static MaterialValues Of(TextMaterial material) => new(
        new(material.FaceColour, material.FaceSoftness, material.FaceDilate),
        new(material.Outline, material.OutlineColour, material.OutlineWidth),
        new(
            material.Underlay, material.UnderlayInner, material.UnderlayColour,
            material.UnderlayOffset.X, material.UnderlayOffset.Y, material.UnderlaySoftness, material.UnderlayDilate));

    /// <summary>
    /// The with expression makes a copy, so the caller has to use the result; properties that are
    /// not listed keep the values of the argument.
    /// </summary>
    public TextMaterial ApplyTo(TextMaterial material) => material with
    {
        FaceColour = FaceValues.Color,
        FaceSoftness = FaceValues.Softness,
        FaceDilate = FaceValues.Dilate,
        Outline = OutlineValues.Enabled,
        OutlineColour = OutlineValues.Color,
        OutlineWidth = OutlineValues.Thickness,
        Underlay = UnderlayValues.TypeNormal,
        UnderlayInner = UnderlayValues.TypeInner,
        UnderlayColour = UnderlayValues.Color,
        UnderlayOffset = new Vector2(UnderlayValues.OffsetX, UnderlayValues.OffsetY),
        UnderlaySoftness = UnderlayValues.Softness,
        UnderlayDilate = UnderlayValues.Dilate,
    };
}
