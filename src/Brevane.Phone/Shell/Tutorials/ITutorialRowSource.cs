namespace Brevane.Phone.Shell.Tutorials;

/// <summary>A list that, published under a step's highlight id, lets the step highlight one of its rows.</summary>
public interface ITutorialRowSource
{
    /// <summary>Raised whenever a row has been bound to an item.</summary>
    event Action<ListItem>? RowFilled;

    void ScrollToIndex(int index);
}
