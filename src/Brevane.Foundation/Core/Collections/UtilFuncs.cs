namespace Brevane.Foundation.Core.Collections;

/// <summary>Index checks for arrays and lists.</summary>
public static class UtilFuncs
{
    public static bool IsInBounds<T>(int index, IReadOnlyCollection<T> collection) => index >= 0 && index < collection.Count;
}
