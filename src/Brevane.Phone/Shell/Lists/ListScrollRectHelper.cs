/*
 * Compares the content's size across the scroll axis with the last one seen on a resize, and marks
 * the list for refresh when it differs. Setup comes first: without a list, SetScrollDirection logs
 * an error and changes nothing.
 */
namespace Brevane.Phone.Shell.Lists;

/// <summary>Sits on a list's content and has the rows laid out again when their width (or, sideways, height) changes.</summary>
public sealed class ListScrollRectHelper : Component
{
    private ListScrollRect? _view;
    private ScrollDirection _direction;
    private float _lastSize;

    public void Setup(ListScrollRect listScrollRect)
    {
        _view = listScrollRect;
        SetScrollDirection(listScrollRect.Direction);
    }

    public void SetScrollDirection(ScrollDirection scrollDirection)
    {
        if (_view is null)
        {
            Debug.LogError("No ListScrollRect set in ListScrollRectHelper when trying to set the scroll direction.");
            return;
        }

        _direction = scrollDirection;
        _lastSize = GetSize();
    }

    /// <summary>
    /// A vertical list watches its width, so rows that only add height cause no refresh.
    /// </summary>
    public float GetSize() => _direction == ScrollDirection.Vertical ? Node.Width : Node.Height;

    protected override void OnResized()
    {
        if (GetSize() == _lastSize)
            return;

        _lastSize = GetSize();
        _view?.SetMarkForRefresh(true);
    }
}
