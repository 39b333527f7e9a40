/*
 * Launches the game in Arabic and then in Japanese, with one history that holds a message in each
 * script, and checks that both messages reach their labels unchanged. Story supplies what a launch
 * in those languages needs: localisation tables and a font table in which both locales are
 * available.
 */
using static Brevane.Apps.Tests.Chats.ChatStory;

namespace Brevane.Apps.Tests.Chats;

/// <summary>A chat in Arabic and Japanese, played in each of those languages.</summary>
public sealed class OtherScriptsTests
{
    private const string Arabic = "وجد أحد المارة الهاتف تحت الرصيف ٤، وما زال يعمل.";
    private const string Japanese = "犬の散歩中の人が桟橋の下で電話を見つけた。";

    /// <summary>
    /// The tables under resources translate one key each. The others hold only a header, so they
    /// provide the language at story and season level without changing any text.
    /// </summary>
    private static StoryFixture Story() => Phones()
        .File("resources/Font Preset Data.json", FontPresets())
        .File("resources/Localisation/Localisation_ar.csv", "Key,Text\nTUTORIAL_SKIP,تخطي")
        .File("resources/Localisation/Localisation_ja.csv", "Key,Text\nTUTORIAL_SKIP,スキップ")
        .File("Localisation_ar.csv", "Key,Text").File($"{StoryFixture.SeasonId}/Localisation_ar.csv", "Key,Text")
        .File("Localisation_ja.csv", "Key,Text").File($"{StoryFixture.SeasonId}/Localisation_ja.csv", "Key,Text")
        .History(Rova, "Nora", $"""
            CONTACT_NORA,31/10/19 23:10,{Arabic},,,
            CONTACT_NORA,31/10/19 23:12,{Japanese},,,
            """);

    [Theory]
    [InlineData("ar", Arabic)]
    [InlineData("ja", Japanese)]
    public void AChatInAnotherScriptIsShownInThatLanguage(string language, string text)
    {
        using var game = TestGame.InEpisode(Story(), new LaunchChoices { Language = language });
        // The messages come from the history and would look the same in any language, so the
        // chosen locale is checked separately.
        Assert.Equal(language, LocalizationManager.Current.SelectedLocaleData.Code);

        game.Open().WaitToSee(text);
        game.Screenshot($"chat-{language}");

        // The engine's own tests prove that each script finds a font that has its characters.
        Assert.Equal(Arabic, game.RowOf(Arabic).TextLabel!.Node.Get<Label>()!.PlainText);
        Assert.Equal(Japanese, game.RowOf(Japanese).TextLabel!.Node.Get<Label>()!.PlainText);
    }

    // The shipped table, with Arabic and Japanese made available.
    private static string FontPresets()
    {
        var data = System.Text.Json.Nodes.JsonNode.Parse(
            File.ReadAllText(Path.Combine(Repository.Root, "content", "resources", "Font Preset Data.json")))!;
        // Changes the parsed copy only; the shipped file stays as it is, and the story receives
        // the edited JSON as its own.
        foreach (var locale in data["Locales"]!.AsArray().Where(locale => (string?)locale!["Code"] is "ar" or "ja"))
            locale!["Available"] = true;
        return data.ToJsonString();
    }
}
