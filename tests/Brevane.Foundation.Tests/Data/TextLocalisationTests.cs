/*
 * Checks that a TextLocalisation gives its label the translated text, and the font and alignment
 * for the language. Each case writes its own font and translation files into a rig, sets the
 * language, and only then shows the label. A preset's setting for the language wins, and otherwise
 * the language's own font is used.
 */
namespace Brevane.Foundation.Tests.Data;

public sealed class TextLocalisationTests
{
    /// <summary>
    /// The first Arabic entry has no font and is passed over, so "Naskh" is taken and "Later" is
    /// not reached. Preset 1 sets no alignment, so its label stays at the left.
    /// </summary>
    private const string Fonts = """
        {
          "Presets": [{ "EnumID": 1, "PresetSettings": [{ "Language": "Arabic", "Font": "Display", "CharacterSpacing": 2 }] }],
          "LanguageFonts": [
            { "Language": "Arabic" },
            { "Language": "Arabic", "Font": "Naskh", "RightToLeft": true, "RightParagraphAlignment": true },
            { "Language": "Arabic", "Font": "Later" }],
          "Locales": [{ "Language": "Arabic", "Code": "ar", "Available": true, "LocalisationFileCode": "ar" }]
        }
        """;

    [Theory]
    [InlineData("en", 1, "Hello", "", Alignment.TopLeft)]
    [InlineData("ar", 0, "مرحبا", "Naskh", Alignment.TopRight)]
    [InlineData("ar", 1, "مرحبا", "Display", Alignment.TopLeft)]
    [InlineData("ar", 2, "مرحبا", "Naskh", Alignment.TopRight)]
    public void ALabelGetsItsTranslationAndThePresetOrElseTheLanguagesFont(
        string language, int preset, string text, string font, Alignment alignment)
    {
        using var rig = new DataRig()
            .With("resources/Font Preset Data.json", Fonts)
            .With("resources/Localisation/Localisation_ar.csv", "Key,Text\nHI,مرحبا")
            .Launch();

        // The font found for the previous language must not linger.
        LocalizationManager.Current.SetUpLanguageUsingCode("ar", "");
        FontPresetManager.Current.GetLanguageFont(out _);
        LocalizationManager.Current.SetUpLanguageUsingCode(language, "");
        var label = new Label { Text = "Hello", Alignment = Alignment.TopLeft };
        rig.Show(label.With(new TextLocalisation { mLocalisationKey = "HI", SelectedPreset = (Presets)preset }));

        Assert.Equal((text, font, alignment), (label.Text, label.Font, label.Alignment));
    }
}
