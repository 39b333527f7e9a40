/*
 * Turns a preference into text, choosing the getter by the type it is stored under. Each change
 * callback runs Refresh, and SetContents signals the owner only if the text differs. Enabling and
 * disabling do not affect the subscription, so Clear has to be called to end it.
 */
namespace Brevane.Foundation.Core.Markup;

/// <summary>A preference, followed from construction until cleared.</summary>
public sealed class Element_PrefValue : Element
{
    private readonly string _id;
    private readonly string _unitType;

    public Element_PrefValue(string id, string unitType)
    {
        (_id, _unitType) = (id, unitType);
        // Only subscribes; the contents stay empty until the first Refresh or change.
        PrefsManager.AddChangedCallback(_id, OnChanged);
    }

    public override void Clear()
    {
        PrefsManager.RemoveChangedCallback(_id, OnChanged);
        base.Clear();
    }

    /// <summary>
    /// A type outside these cases gives an empty text. The unit formats numbers, matters to strings
    /// only when it is "loc", and is ignored for flags.
    /// </summary>
    public override void Refresh() => SetContents(PrefsManager.GetPrimitiveType(_id) switch
    {
        PrefPrimitive.Float => NumberText(PrefsManager.GetFloat(_id, 0)),
        PrefPrimitive.SecuredFloat => NumberText(PrefsManager.GetSecuredFloat(_id, 0)),
        PrefPrimitive.Double => NumberText((float)PrefsManager.GetDouble(_id, 0)),
        PrefPrimitive.SecuredDouble => NumberText((float)PrefsManager.GetSecuredDouble(_id, 0)),
        PrefPrimitive.Int => NumberText(PrefsManager.GetInt(_id, 0)),
        PrefPrimitive.SecuredInt => NumberText(PrefsManager.GetSecuredInt(_id, 0)),
        PrefPrimitive.Bool => FlagText(PrefsManager.GetBool(_id, false)),
        PrefPrimitive.SecuredBool => FlagText(PrefsManager.GetSecuredBool(_id, false)),
        PrefPrimitive.String => TextIn(_unitType, PrefsManager.GetString(_id, "")),
        PrefPrimitive.SecuredString => TextIn(_unitType, PrefsManager.GetSecuredString(_id, "")),
        _ => "",
    });

    /// <summary>
    /// Numbers arrive as float, so large ones are rounded: the int 16777217 is formatted as
    /// 16777216.
    /// </summary>
    private string NumberText(float value) => StatsManager.FormatUnitValue(_unitType, value);

    private void OnChanged(string key) => Refresh();
}
