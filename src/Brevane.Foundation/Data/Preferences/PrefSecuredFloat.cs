/*
 * Binds a key to the encrypted float accessors, which widen the value to a double before
 * encrypting it.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>An encrypted float preference.</summary>
public sealed class PrefSecuredFloat(string id)
    : PrefValue<float>(id, PrefPrimitive.SecuredFloat, key => PrefsManager.GetSecuredFloat(key), PrefsManager.SetSecuredFloat)
{
    public static implicit operator PrefSecuredFloat(string id) => new(id);
}
