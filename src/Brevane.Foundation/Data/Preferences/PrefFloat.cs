/*
 * Binds a key to PrefsManager's float accessors, so that an absent entry reads as 0.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A float preference.</summary>
public sealed class PrefFloat(string id)
    : PrefValue<float>(id, PrefPrimitive.Float, key => PrefsManager.GetFloat(key), PrefsManager.SetFloat)
{
    public static implicit operator PrefFloat(string id) => new(id);
}
