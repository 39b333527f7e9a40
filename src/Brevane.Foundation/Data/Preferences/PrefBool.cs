/*
 * Binds a key to PrefsManager's flag accessors, which store the flag as the integer 1 or 0.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A flag preference.</summary>
public sealed class PrefBool(string id)
    : PrefValue<bool>(id, PrefPrimitive.Bool, key => PrefsManager.GetBool(key), PrefsManager.SetBool)
{
    public static implicit operator PrefBool(string id) => new(id);
}
