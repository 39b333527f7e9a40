/*
 * Checks which clicks open a page, by counting the links that the simulated machine was asked to
 * open.
 */
namespace Brevane.Widgets.Tests.Links;

public sealed class LinkTests : WidgetTest
{
    [Theory]
    [InlineData("<link=\"https://example.org/\">terms of use</link>", 1)]
    [InlineData("<link=\"file:///bin/sh\">terms of use</link>", 0)]
    [InlineData("terms of use", 0)]
    public void AClickOpensOnlyWebLinks(string text, int opened)
    {
        // The text is centred so that a tap in the middle hits the words, which matters because
        // the link is found under the pointer.
        Player.Show(Ui.Label(Font.Body, text: text, align: Alignment.Centre).With(new OpenTextHyperlinks()));
        Player.TapAt(Middle);
        // The file link is a proper link tag, yet it must be refused for its scheme.
        Assert.Equal(opened, Player.Machine.OpenedLinks.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkButtonOpensItsPageAndReportsItOnlyIfAsked(bool reports)
    {
        var analytics = new Analytics();
        // The recorder is registered before the tap, as the button reaches it through the
        // registered systems and not by a reference.
        Systems.AddSystem(analytics);
        Player.Show(Ui.Button("Site")
            .With(new OpenURLButton(new URLAsset { url = "https://example.org/" }, reports, analyticsCode: 7)));

        Player.Tap("Site");

        Assert.Equal("https://example.org/", $"{Assert.Single(Player.Machine.OpenedLinks)}");
        Assert.Equal(reports ? [7] : [], analytics.Sites);
    }

    private sealed class Analytics : ISystem, ISiteAnalytics
    {
        public List<int> Sites { get; } = [];

        public void SiteVisited(int site) => Sites.Add(site);
    }
}
