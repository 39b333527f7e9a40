/*
 * Binds a key to PrefsManager's double accessors, which keep the number as culture-independent
 * text.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A double preference.</summary>
public sealed class PrefDouble(string id)
    : PrefValue<double>(id, PrefPrimitive.Double, key => PrefsManager.GetDouble(key), PrefsManager.SetDouble)
{
    public static implicit operator PrefDouble(string id) => new(id);
}
