/*
 * Gives each preference type a handle that passes its key, its PrefPrimitive and two PrefsManager
 * accessors to PrefValue, where the shared behaviour lives. The read lambdas leave out the
 * default, so an absent entry reads as 0, false or empty text. The conversions from string let a
 * plain key stand where a handle is expected; each builds a new handle, which registers the key's
 * type unless the key is empty. PrefInt is not sealed because PrefEnum derives from it.
 */
namespace Brevane.Foundation.Data.Preferences;

/// <summary>A float preference.</summary>
public sealed class PrefFloat(string id)
    : PrefValue<float>(id, PrefPrimitive.Float, key => PrefsManager.GetFloat(key), PrefsManager.SetFloat)
{
    /// <summary>
    /// A null key throws, because the base constructor reads its length.
    /// </summary>
    public static implicit operator PrefFloat(string id) => new(id);
}

/// <summary>An encrypted float preference.</summary>
public sealed class PrefSecuredFloat(string id)
    : PrefValue<float>(id, PrefPrimitive.SecuredFloat, key => PrefsManager.GetSecuredFloat(key), PrefsManager.SetSecuredFloat)
{
    /// <summary>
    /// Registers the key as SecuredFloat, so using the same key with a PrefFloat is reported as a
    /// conflict.
    /// </summary>
    public static implicit operator PrefSecuredFloat(string id) => new(id);
}

/// <summary>A double preference.</summary>
public sealed class PrefDouble(string id)
    : PrefValue<double>(id, PrefPrimitive.Double, key => PrefsManager.GetDouble(key), PrefsManager.SetDouble)
{
    public static implicit operator PrefDouble(string id) => new(id);
}

/// <summary>An encrypted double preference.</summary>
public sealed class PrefSecuredDouble(string id)
    : PrefValue<double>(id, PrefPrimitive.SecuredDouble, key => PrefsManager.GetSecuredDouble(key), PrefsManager.SetSecuredDouble)
{
    public static implicit operator PrefSecuredDouble(string id) => new(id);
}

/// <summary>A whole-number preference.</summary>
public class PrefInt(string id)
    : PrefValue<int>(id, PrefPrimitive.Int, key => PrefsManager.GetInt(key), PrefsManager.SetInt)
{
    /// <summary>
    /// Produces a plain PrefInt, so a PrefEnum cannot be assigned from a string and has to be
    /// constructed.
    /// </summary>
    public static implicit operator PrefInt(string id) => new(id);
}

/// <summary>An encrypted whole-number preference.</summary>
public sealed class PrefSecuredInt(string id)
    : PrefValue<int>(id, PrefPrimitive.SecuredInt, key => PrefsManager.GetSecuredInt(key), PrefsManager.SetSecuredInt)
{
    public static implicit operator PrefSecuredInt(string id) => new(id);
}

/// <summary>A flag preference.</summary>
public sealed class PrefBool(string id)
    : PrefValue<bool>(id, PrefPrimitive.Bool, key => PrefsManager.GetBool(key), PrefsManager.SetBool)
{
    public static implicit operator PrefBool(string id) => new(id);
}

/// <summary>An encrypted flag preference.</summary>
public sealed class PrefSecuredBool(string id)
    : PrefValue<bool>(id, PrefPrimitive.SecuredBool, key => PrefsManager.GetSecuredBool(key), PrefsManager.SetSecuredBool)
{
    public static implicit operator PrefSecuredBool(string id) => new(id);
}

/// <summary>A text preference.</summary>
public sealed class PrefString(string id)
    : PrefValue<string>(id, PrefPrimitive.String, key => PrefsManager.GetString(key), PrefsManager.SetString)
{
    public static implicit operator PrefString(string id) => new(id);
}

/// <summary>An encrypted text preference.</summary>
public sealed class PrefSecuredString(string id)
    : PrefValue<string>(id, PrefPrimitive.SecuredString, key => PrefsManager.GetSecuredString(key), PrefsManager.SetSecuredString)
{
    public static implicit operator PrefSecuredString(string id) => new(id);
}
