/*
 * Binds a key to PrefsManager's text accessors, so that an absent entry reads as empty text.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A text preference.</summary>
public sealed class PrefString(string id)
    : PrefValue<string>(id, PrefPrimitive.String, key => PrefsManager.GetString(key), PrefsManager.SetString)
{
    public static implicit operator PrefString(string id) => new(id);
}
