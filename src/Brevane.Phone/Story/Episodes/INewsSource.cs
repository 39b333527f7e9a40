namespace Brevane.Phone.Story.Episodes;

/// <summary>The app of a phone that holds its news articles.</summary>
public interface INewsSource
{
    TesselText? FindArticle(string id);
}
