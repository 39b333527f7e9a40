namespace Brevane.Foundation.Data.Preferences;

/// <summary>The type that a preference key is used with.</summary>
public enum PrefPrimitive
{
    None,
    Float,
    Double,
    Int,
    Bool,
    String,
    SecuredFloat,
    SecuredDouble,
    SecuredInt,
    SecuredBool,
    SecuredString,
}
