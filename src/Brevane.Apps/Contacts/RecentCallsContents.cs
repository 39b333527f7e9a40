namespace Brevane.Apps.Contacts;

/// <summary>The call log with which a phone starts an episode: the asset "&lt;phone&gt;_RecentCalls".</summary>
public sealed class RecentCallsContents : ConfigAsset
{
    public List<RecentCall> RecentCalls = [];
}
