namespace Brevane.Widgets.Links;

/// <summary>The system that is told when the player follows a link out of the game.</summary>
public interface ISiteAnalytics
{
    /// <summary>Sends "pf_visit_site" with the code as its "site".</summary>
    void SiteVisited(int site);
}
