namespace Brevane.Phone.Shell.Lists;

/// <summary>The axis along which a list scrolls.</summary>
public enum ScrollDirection
{
    Vertical,
    Horizontal,
}
