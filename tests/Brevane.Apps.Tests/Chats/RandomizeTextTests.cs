/*
 * Runs RandomizeText on a single label without a game, checking just before the scramble starts
 * and again a tenth of a second later.
 */
using Brevane.Apps.Chats.TextSwap;

namespace Brevane.Apps.Tests.Chats;

public sealed class RandomizeTextTests
{
    [Fact]
    public void ALabelIsScrambledInItsOwnShapeAfterAShortWait()
    {
        using var player = new Player();
        var label = player.Show(new Label { Text = "Meet at nine" }.With(new RandomizeText()));

        player.Wait(0.28);
        Assert.Equal("Meet at nine", label.Text);
        player.Wait(0.1);
        // The original text has this shape too, so the lookahead rules it out.
        Assert.Matches("^(?!Meet)[A-Z][a-z]{3} [a-z]{2} [a-z]{4}$", label.Text);
    }
}
