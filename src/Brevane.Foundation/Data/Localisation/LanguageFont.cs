namespace Brevane.Foundation.Data.Localisation;

/// <summary>The font family and direction of one language.</summary>
public sealed class LanguageFont
{
    public Languages Language;
    public string Font = "";
    public bool RightToLeft;
    public bool RightParagraphAlignment;
}
