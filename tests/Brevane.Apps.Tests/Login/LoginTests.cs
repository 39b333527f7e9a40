/*
 * Checks the login form from its two text helpers up to whole runs of the game. The helper tests
 * call LoginAppScreen directly, while the others start a TestGame, type into the form and read
 * what the screen shows. Names are stored with only the first letter capital, so later
 * expectations differ from what was typed.
 */
using Brevane.Apps.Login;
using Brevane.Apps.Tests.Chats;

namespace Brevane.Apps.Tests.Login;

public class LoginTests
{
    /// <summary>
    /// The two choices have opposite conditions, so the jump back to Start offers Ready only once a
    /// name is stored. With $$, single braces such as {t:DETECTIVE_FIRST_NAME} stay in the script
    /// as text.
    /// </summary>
    private const string SignIn = $$"""
        title: Start
        ---
        -> Sign in <<if not playerHasName()>>
            {{ChatStory.Me}}: Signing in.
            <<triggerLoginPage()>>
            [[Start]]
        -> Ready <<if playerHasName()>>
            {{ChatStory.Me}}: Done.
            CONTACT_NORA: Morning, {t:DETECTIVE_FIRST_NAME} {t:DETECTIVE_LAST_NAME}.
        ===
        """;

    [Theory]
    [InlineData("ÉLODIE", "Élodie")]
    [InlineData("de la-Cruz", "De la-cruz")]
    [InlineData("  ", "  ")]
    [InlineData(null, "")]
    public void OnlyTheFirstLetterOfANameIsACapital(string? typed, string stored) =>
        Assert.Equal(stored, LoginAppScreen.FirstCharToUpper(typed));

    [Theory]
    [InlineData("Lee", "Welcome, Detective Lee.")]
    [InlineData(" ", "Welcome, Detective.")]
    [InlineData(null, "Welcome, Detective.")]
    public void TheWelcomeUsesTheLastNameWhenThereIsOne(string? lastName, string welcome) =>
        Assert.Equal(welcome, LoginAppScreen.Welcome(lastName));

    [Fact]
    public void AScriptAsksForTheNameAndUsesItEvenAfterACrash()
    {
        using var game = TestGame.InEpisode(ChatStory.Talking(SignIn)
            .App(StoryFixture.Rova, "APP_LOGIN", "LoginApp", "LoginAppScreen", ("header_configs", "HEADER_HOME")));
        // Submitting without a last name must leave the form open, even after five seconds.
        game.Open().Say("Sign in").Tap("First name").Type("SAM").Tap("Submit").Wait(5).Screenshot("login");
        Assert.IsType<LoginAppScreen>(game.CurrentScreen);
        Assert.Equal((Space.Margin, Space.Margin), Sight.Sides("Submit"));

        game.Tap("Last name").Type("lee").Tap("Submit").Wait(1.5).Screenshot("login-loading").Wait(2.3);
        Assert.IsType<LoginAppScreen>(game.CurrentScreen);
        Assert.True(game.Sees("Welcome, Detective Lee."));
        // The crash comes before the name is used in the chat, so the greeting proves that it was
        // already saved.
        game.WaitToSee("Ready", 2).Relaunch(crash: true).Open().Say("Ready").WaitToSee("Morning, Sam Lee.");
    }

    [Fact]
    public void ALongNameShowsTheFieldsLimitAndThenFitsTheHomeHeadingWhole()
    {
        const string Long = "de La Rochefoucauld-Beauvilliers";
        using var game = TestGame.InEpisode(new StoryFixture().App(StoryFixture.Rova, "Login", "LoginApp", "LoginAppScreen"));
        game.Tap("Login").Tap("First name").Type("Sam").PressKey(Key.Enter).Type(Long);
        Assert.True(game.Sees(Long) && game.Sees($"{Long.Length}/40"), string.Join(" | ", Sight.Captions()));

        // The first 32 characters leave room for eight more, so the field keeps " de Mont" and
        // drops the rest.
        game.Type(" de Montmorency-Laval").Screenshot("login-limit");
        Assert.True(game.Sees("40/40") && game.Sees((Long + " de Montmo")[..40]));
        game.PressKey(Key.Enter).Wait(6).Screenshot("home-long-name");
        var heading = Sight.Showing("Detective De la rochefoucauld-beauvilliers de mont")[0].Graphic;
        Assert.False(((Label)heading).IsTruncated);
    }

    [Fact]
    public void TheFormCanBeAskedForAgainAndThenHoldsTheStoredName()
    {
        using var game = TestGame.InEpisode(new StoryFixture().App(StoryFixture.Rova, "Login", "LoginApp", "LoginAppScreen"));
        game.Tap("Login").Tap("First name").Type("sam").PressKey(Key.Enter).Type("lee").PressKey(Key.Enter).Wait(6);

        // The fields show the capitalised names, not the lower-case ones typed.
        game.Tap("Login").WaitToSee("Sam", 2).WaitToSee("Lee", 1).WaitToSee("Submit", 1);
    }
}
