namespace Brevane.Phone.Shell.Lists;

/// <summary>What one kind of list is made of. Each app's lists add their own templates, styles and sounds.</summary>
public class ListFillerConfig
{
    /// <summary>The default row template.</summary>
    public ITemplate<ListItem>? listItem { get; init; }

    public ListFillerEntryPoint EntryPoint { get; init; }
}
