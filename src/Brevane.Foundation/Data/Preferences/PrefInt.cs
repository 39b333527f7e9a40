/*
 * Binds a key to PrefsManager's integer accessors, and serves as the base of PrefEnum.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A whole-number preference.</summary>
public class PrefInt(string id)
    : PrefValue<int>(id, PrefPrimitive.Int, key => PrefsManager.GetInt(key), PrefsManager.SetInt)
{
    public static implicit operator PrefInt(string id) => new(id);
}
