/*
 * Binds a key to the encrypted text accessors, which encrypt the UTF-8 bytes and store them as
 * Base64.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>An encrypted text preference.</summary>
public sealed class PrefSecuredString(string id)
    : PrefValue<string>(id, PrefPrimitive.SecuredString, key => PrefsManager.GetSecuredString(key), PrefsManager.SetSecuredString)
{
    public static implicit operator PrefSecuredString(string id) => new(id);
}
