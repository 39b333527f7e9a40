using System.Diagnostics.CodeAnalysis;

namespace Brevane.Foundation.Data.Localisation;

public sealed partial class LocalizationManager
{
    private const string Marker = "#LocKey";

    // For dialogue scripts, in which '#' has a meaning of its own.
    private const string ScriptMarker = "<hashtag>LocKey";

    private static bool IsTranslating => Instance is { SelectedLanguage: not Languages.English };

    /// <summary>What to show for a content text that may end in a translation tag, such as "Hello#LocKey: GREETING".</summary>
    /// <remarks>
    /// In English the content's own words are shown as written, without their tag: the English table speaks for the fixed
    /// labels only, so that a text changed in the story is read as changed.
    /// </remarks>
    [return: NotNullIfNotNull(nameof(textToLocalise))]
    public static string? LocalizeTagged(string? textToLocalise)
    {
        if (string.IsNullOrWhiteSpace(textToLocalise))
        {
            return textToLocalise;
        }

        if (!IsTranslating)
        {
            return GetKeylessString(textToLocalise);
        }

        if (GetLocKeyFromString(textToLocalise, out var key, out var keyless))
        {
            return LocalizeKey(key, keyless);
        }

        return CleanTranslation(textToLocalise);
    }

    /// <summary>
    /// The text of a key in the selected language's table, English included. False for a key that the table leaves out:
    /// the caller then shows its own English text.
    /// </summary>
    public static bool TryLocalizeKey(string key, out string localisedText)
    {
        var translation = Instance?._terms.GetValueOrDefault(key, "") ?? "";
        localisedText = CleanTranslation(translation);
        return !string.IsNullOrWhiteSpace(translation);
    }

    public static string LocalizeKey(string key, string english) => TryLocalizeKey(key, out var text) ? text : english;

    public static string PrepareForDisplay(string value) =>
        value.Replace("<nl>", "\n", StringComparison.Ordinal).Replace("<br>", "\n", StringComparison.Ordinal);

    public static string GetKeylessString(string text) => FindMarker(text) is >= 0 and var marker ? text[..marker] : text;

    /// <summary>Splits a text at its last marker. False, with the whole text as the keyless one, when it has none.</summary>
    public static bool GetLocKeyFromString(string id, out string locKey, out string keylessString)
    {
        keylessString = GetKeylessString(id);
        var colon = id.IndexOf(':', keylessString.Length);
        locKey = colon < 0 ? "" : id[Math.Min(colon + 2, id.Length)..].TrimEnd();
        return keylessString.Length < id.Length;
    }

    /// <summary>Takes out the first opening font tag and every closing one, so that the language's own font applies.</summary>
    public static string RemoveFontTag(string text)
    {
        var start = text.IndexOf("<font=", StringComparison.Ordinal);
        if (start < 0)
        {
            return text;
        }

        var end = text.IndexOf('>', start);
        return (end < 0 ? text : text.Remove(start, end + 1 - start)).Replace("</font>", "", StringComparison.Ordinal);
    }

    private static int FindMarker(string text) =>
        Math.Max(text.LastIndexOf(Marker, StringComparison.Ordinal), text.LastIndexOf(ScriptMarker, StringComparison.Ordinal));

    private static string CleanTranslation(string text) => RemoveFontTag(text.Replace("<q>", "\"", StringComparison.Ordinal));
}
