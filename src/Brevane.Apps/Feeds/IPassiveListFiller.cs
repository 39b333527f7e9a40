namespace Brevane.Apps.Feeds;

/// <summary>The data source of a list that shows a feed.</summary>
public interface IPassiveListFiller : IListFiller
{
    void Fill(Feed feed);
}
