/*
 * Binds a key to the encrypted integer accessors, which store the number as a double without
 * losing digits.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>An encrypted whole-number preference.</summary>
public sealed class PrefSecuredInt(string id)
    : PrefValue<int>(id, PrefPrimitive.SecuredInt, key => PrefsManager.GetSecuredInt(key), PrefsManager.SetSecuredInt)
{
    public static implicit operator PrefSecuredInt(string id) => new(id);
}
