/*
 * Checks the content that the rig launches with when a test adds no story or table of its own. One
 * test loads the texts of each listed episode in French, the other compares the English and French
 * columns of the interface table. Both rely on the rig's Complaints, which must stay empty.
 */
using System.Text.RegularExpressions;

namespace Brevane.Foundation.Tests.Data;

public sealed class ShippedDataTests : IDisposable
{
    private readonly DataRig _rig = new DataRig().Launch();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EveryEpisodeAndTableLoadsInFrenchWithoutAComplaint()
    {
        var texts = LocalizationManager.Current;
        texts.SetUpLanguageUsingCode("fr", "FR");
        _rig.Show(new StatsManager());

        // Without this, an empty episode list would let the loop below pass unseen.
        Assert.NotEmpty(_rig.Seasons.GetEpisodeIdList());
        foreach (var episode in _rig.Seasons.GetEpisodeIdList())
        {
            _rig.Play(episode);
            texts.LoadEpisodeLocalisation(episode, ResourceManager.ResourceLocation.SeasonPhoneBundle);
            texts.LoadEpisodeLocalisation(episode, ResourceManager.ResourceLocation.EpisodeBundle);
        }

        Assert.Empty(_rig.Complaints);
    }

    [Fact]
    public void EveryInterfaceTextHasOneMeaningAndAFrenchWithTheSamePlaceholders()
    {
        // Takes only the brace and first digit, so "{0}" and "{0:0.00}" are equal, and sorts them
        // because French may order them differently.
        static IEnumerable<string> Placeholders(string text) => Regex.Matches(text, @"\{\d").Select(match => match.Value).Order();

        var table = BuiltInResources.Load<TextAsset>(LocalizationManager.MainLocalisationCsvFilepath);
        var rows = ContentTable.Rows(table, "id", "en-GB", "fr");

        Assert.Empty(_rig.Complaints);
        Assert.All(rows, row => Assert.NotEmpty(row["fr"]));
        Assert.All(rows, row => Assert.Equal(Placeholders(row["en-GB"]), Placeholders(row["fr"])));
        Assert.All(rows.GroupBy(row => row["id"]), same => Assert.Single(same.DistinctBy(row => row["en-GB"])));
    }
}
