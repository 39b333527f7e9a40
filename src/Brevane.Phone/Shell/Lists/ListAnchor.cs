namespace Brevane.Phone.Shell.Lists;

/// <summary>The part of the viewport with which a scroll lines its row up.</summary>
public enum ListAnchor
{
    Beginning,
    Middle,
    End,
}
