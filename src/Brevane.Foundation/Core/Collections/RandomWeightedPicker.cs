using System.Diagnostics.CodeAnalysis;

namespace Brevane.Foundation.Core.Collections;

/// <summary>Picks items at random in proportion to their weights, from a generator of its own.</summary>
public sealed class RandomWeightedPicker<T> where T : IWeighted
{
    private readonly IEnumerable<T> _items;
    private readonly int _totalWeight;
    private Random _random;

    public RandomWeightedPicker(IEnumerable<T> items, bool checkWeights = true, bool shallowCopy = true)
    {
        ArgumentNullException.ThrowIfNull(items);
        _items = shallowCopy ? [.. items] : items;
        if (!_items.Any())
        {
            throw new ArgumentException("items cannot be empty");
        }

        if (checkWeights && _items.Any(item => item.Weight <= 0))
        {
            throw new ArgumentException("There exists some items with a non positive weight");
        }

        _totalWeight = _items.Sum(item => item.Weight);
        ResetRandomGenerator();
    }

    public T PickAnItem()
    {
        var draw = _random.Next(_totalWeight);
        return _items.First(item => (draw -= item.Weight) < 0);
    }

    /// <summary>Restarts the sequence of picks; without a seed, the engine's generator supplies one.</summary>
    [MemberNotNull(nameof(_random))]
    public void ResetRandomGenerator(int? seed = null) => _random = new Random(seed ?? Rng.Range(0, int.MaxValue));
}
