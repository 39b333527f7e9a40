using System.Globalization;

namespace Brevane.Game;

/// <summary>The texts of the screens outside an episode, which are written in English and translated by key.</summary>
internal static class MenuTexts
{
    public static string Loading => LocalizationManager.LocalizeKey("LOADING", "LOADING");

    /// <summary>The key's translation or else the English text, with the arguments filled in.</summary>
    public static string Format(string key, string english, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.LocalizeKey(key, english), arguments);

    /// <summary>Has a label's English text replaced by the key's translation.</summary>
    public static Label Localised(this Label label, string key) => label.With(new TextLocalisation { mLocalisationKey = key });

    /// <summary>The caption of one of the theme's buttons.</summary>
    public static MarkupText Caption(this Button button) => button.Node.GetInChildren<MarkupText>(includeInactive: true)!;
}
