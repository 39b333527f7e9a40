namespace Brevane.Apps.Chats.Messages;

/// <summary>How the bubbles of one side of a conversation look.</summary>
public sealed record ChatMessageStyle(Ink BackgroundColour, Ink TextColour)
{
    public static ChatMessageStyle Own { get; } = Standard(Tone.Accent, Tone.OnAccent);

    public static ChatMessageStyle Other { get; } = Standard(Tone.Raised, Tone.Text);

    /// <summary>Without it the letters are left alone. What is applied is <see cref="TextMaterialValues"/>.</summary>
    public TextMaterial? TextMat { get; init; }

    public MaterialValues? TextMaterialValues { get; init; }

    /// <summary>Like <see cref="TextMat"/>, for a message whose clue has been found.</summary>
    public TextMaterial? ClueFoundTextMaterial { get; init; }

    public MaterialValues? ClueFoundMaterialValues { get; init; }

    /// <summary>Sets the player's own text flush right.</summary>
    public bool AlignTextToSide { get; init; }

    /// <summary>
    /// A style in two colours. A found clue leaves the letters as they were: the ring, while the clue waits, is its only mark.
    /// </summary>
    public static ChatMessageStyle Standard(Ink background, Ink text) =>
        new ChatMessageStyle(background, text) { TextMat = TextMaterial.Plain, ClueFoundTextMaterial = TextMaterial.Plain }
            .SetMaterialValues();

    public static MaterialValues? GetMaterialValues(TextMaterial? material) =>
        material is null ? null : MaterialValues.Of(material);

    /// <summary>The same style, with its values read from its two materials.</summary>
    public ChatMessageStyle SetMaterialValues() => this with
    {
        TextMaterialValues = GetMaterialValues(TextMat) ?? TextMaterialValues,
        ClueFoundMaterialValues = GetMaterialValues(ClueFoundTextMaterial) ?? ClueFoundMaterialValues,
    };

    public TextMaterial SetMaterialProperties(TextMaterial material, bool isTextMaterial)
    {
        var values = isTextMaterial ? TextMaterialValues : ClueFoundMaterialValues;
        return TextMaterialValues is null || values is null ? material : values.ApplyTo(material);
    }
}
