namespace Brevane.Foundation.Data.Localisation;

/// <summary>How a language is named, matched to a player's locale and translated.</summary>
public sealed class LocaleData
{
    public Languages Language;
    public string Code = "";
    public string LanguageName = "";

    /// <summary>Whether the language can be chosen.</summary>
    public bool Available;

    /// <summary>The regions in which this record is preferred to others of the same language.</summary>
    public List<string> Regions = [];

    /// <summary>The suffix of the language's translation tables.</summary>
    public string LocalisationFileCode = "";
}
