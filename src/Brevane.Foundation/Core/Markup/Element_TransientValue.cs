/*
 * Formats a stored value by its current type, which is read again on each refresh, so an id may
 * change type. The callback is registered only between OnEnable and OnDisable.
 */
namespace Brevane.Foundation.Core.Markup;

/// <summary>A value of the value store, followed while enabled.</summary>
public sealed class Element_TransientValue(string id, string unitType) : Element
{
    public override void OnEnable()
    {
        Transient.AddChangedCallback(id, OnChanged);
        // Catches up with changes made while no callback was registered.
        Refresh();
    }

    /// <summary>
    /// The base Clear calls this too, so clearing also unsubscribes.
    /// </summary>
    public override void OnDisable() => Transient.RemoveChangedCallback(id, OnChanged);

    /// <summary>
    /// An id of no listed type shows as empty text.
    /// </summary>
    public override void Refresh() => SetContents(Transient.GetType(id) switch
    {
        TransientType.String => TextIn(unitType, Transient.GetString(id)),
        TransientType.Float => StatsManager.FormatUnitValue(unitType, Transient.GetFloat(id)),
        TransientType.Double => StatsManager.FormatUnitValue(unitType, Transient.GetDouble(id)),
        TransientType.Int => StatsManager.FormatUnitValue(unitType, Transient.GetInt(id)),
        TransientType.Decimal => StatsManager.FormatUnitValue(unitType, (float)Transient.GetDecimal(id, 0)),
        TransientType.Bool => FlagText(Transient.GetBool(id)),
        _ => "",
    });

    private void OnChanged(string changedId) => Refresh();
}
