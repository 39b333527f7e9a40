/*
 * Checks that a running episode has its story seams wired, and that reading one after it is set to
 * null fails loudly.
 */
namespace Brevane.Game.Tests.Launches;

public sealed class SeamTests
{
    [Fact]
    public void TheGameWiresEveryStorySeamAndOneLeftUnwiredFailsThePlayThatReadsIt()
    {
        using var game = TestGame.InEpisode(new StoryFixture());
        Assert.All<object?>([StoryServices.Analytics, StoryServices.Reminders, StoryServices.Media, StoryServices.Screens], Assert.NotNull);

        game.Run(() => StoryServices.Reminders = null);
        // The null-conditional call would pass over a null in silence, so the failure has to come
        // from reading the property.
        var failure = Assert.Throws<PlayException>(() => game.Run(() => StoryServices.Reminders?.RemoveNotification("lab")));

        Assert.Contains("The story's Reminders seam is not wired.", failure.Message, StringComparison.Ordinal);
    }
}
