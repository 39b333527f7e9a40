namespace Brevane.Foundation.Core.Collections;

/// <summary>An item that a <see cref="RandomWeightedPicker{T}"/> picks in proportion to its weight.</summary>
public interface IWeighted
{
    int Weight { get; }
}
