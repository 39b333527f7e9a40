/*
 * Binds a key to the encrypted double accessors, where an entry that fails to decrypt reads as 0.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>An encrypted double preference.</summary>
public sealed class PrefSecuredDouble(string id)
    : PrefValue<double>(id, PrefPrimitive.SecuredDouble, key => PrefsManager.GetSecuredDouble(key), PrefsManager.SetSecuredDouble)
{
    public static implicit operator PrefSecuredDouble(string id) => new(id);
}
