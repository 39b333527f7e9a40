namespace Brevane.Engine.Drawing;

/// <summary>Keeps one native drawing object for as long as what it was made from stays the same.</summary>
internal sealed class NativeCache<TKey, TValue> where TValue : class, IDisposable
{
    private TKey? _key;
    private TValue? _value;

    public TValue Get(TKey key, Func<TKey, TValue> create)
    {
        if (_value is null || !EqualityComparer<TKey>.Default.Equals(_key, key))
        {
            _value?.Dispose();
            (_key, _value) = (key, create(key));
        }
        return _value;
    }
}
