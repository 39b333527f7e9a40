namespace Brevane.Foundation.Core.Markup;

/// <summary>The localised text of a key, following the language while enabled.</summary>
public sealed class Element_LocalizedText(string id, Component? from) : Element
{
    public override void OnEnable() => LocalizationManager.SIGLanguageChanged += Refresh;

    public override void OnDisable() => LocalizationManager.SIGLanguageChanged -= Refresh;

    public override void Refresh() => SetContents(LocalizationManager.Localize(id, from));
}
