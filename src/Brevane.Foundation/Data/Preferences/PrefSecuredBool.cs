/*
 * Binds a key to the encrypted flag accessors, which store 1 or 0 as an encrypted double.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>An encrypted flag preference.</summary>
public sealed class PrefSecuredBool(string id)
    : PrefValue<bool>(id, PrefPrimitive.SecuredBool, key => PrefsManager.GetSecuredBool(key), PrefsManager.SetSecuredBool)
{
    public static implicit operator PrefSecuredBool(string id) => new(id);
}
