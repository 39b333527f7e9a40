namespace Brevane.Foundation.Data.Localisation;

/// <summary>Puts the translation of a key, and the language's font, on the label of its node.</summary>
/// <remarks>
/// A key that the language's table leaves out keeps the label as authored. A screen that outlives a change of language
/// calls both steps again.
/// </remarks>
public sealed class TextLocalisation : Component
{
    public string mLocalisationKey { get; set; } = "";

    public Presets SelectedPreset { get; set; }

    public static void ApplyLanguageFont(Label label)
    {
        if (FontPresetManager.Instance is not { } fonts || !fonts.GetLanguageFont(out var font))
        {
            return;
        }

        (label.Font, label.RightToLeft) = (font.Font, font.RightToLeft);
        if (font.RightParagraphAlignment)
        {
            label.Alignment = label.Alignment switch
            {
                Alignment.TopLeft or Alignment.Top or Alignment.TopRight => Alignment.TopRight,
                Alignment.BottomLeft or Alignment.Bottom or Alignment.BottomRight => Alignment.BottomRight,
                _ => Alignment.Right,
            };
        }
    }

    public void SetLocalisationText()
    {
        if (!LocalizationManager.TryLocalizeKey(mLocalisationKey, out var text) || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        if (Node.Get<MarkupText>() is { } markup)
        {
            markup.SetText(text);
        }
        else
        {
            Node.Get<Label>()?.Text = text;
        }
    }

    /// <summary>Applies the preset or, failing that, the language's font. A plain label keeps its own.</summary>
    public void SetUpFont()
    {
        if (Node.Get<Label>() is not { RichText: true } label || FontPresetManager.Instance is not { } fonts)
        {
            return;
        }

        if (SelectedPreset != Presets.None && fonts.GetPresetSetting(SelectedPreset, out var setting))
        {
            (label.Font, label.RightToLeft) = (setting.Font, setting.RightToLeft);
            (label.LetterSpacing, label.LineSpacing) = (setting.CharacterSpacing, setting.LineSpacing);
        }
        else
        {
            ApplyLanguageFont(label);
        }
    }

    protected override void OnCreated()
    {
        SetLocalisationText();
        SetUpFont();
    }
}
