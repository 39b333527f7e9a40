namespace Brevane.Phone.Shell.Lists;

/// <summary>An item of a <see cref="BaseList{T}"/>.</summary>
public interface IListItem
{
    void Clear();

    void Refresh();
}
