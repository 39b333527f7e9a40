namespace Brevane.Season.Tests;

public class StoryClockTests
{
    [Fact]
    public void TheStoryClockNeverGoesBackAndANewMessageCarriesItsTime()
    {
        using var run = new Playthrough();
        var (game, detective, episode) = (run.Game, run.Detective, Walkthrough.TheHarbour());

        detective.PlayUntil(episode, () => Walkthrough.Okafor.HasLeft("Key"));
        var beforeTheSkip = TimeStampDisplayer.StoryNow;
        detective.PlayUntil(episode, () => Walkthrough.Okafor.HasLeft("Camera"));
        var afterTheSkip = TimeStampDisplayer.StoryNow;
        Assert.True(afterTheSkip - beforeTheSkip >= TimeSpan.FromMinutes(4), $"{beforeTheSkip} then {afterTheSkip}");

        game.Relaunch();
        Assert.True(detective.Enter(episode));
        Assert.True(TimeStampDisplayer.StoryNow >= afterTheSkip, $"{afterTheSkip} then {TimeStampDisplayer.StoryNow}");

        detective.PlayUntil(episode, () => game.HasFound("CLUE_E1_NORA_ANSWERED"));
        var arrived = Walkthrough.Nora.Chat!.Events.OfType<ChatMessage>().Where(message => message.From == "CONTACT_NORA").ToList();
        Assert.All(arrived, message => Assert.InRange(message.DateTime, afterTheSkip, TimeStampDisplayer.StoryNow));
    }
}
