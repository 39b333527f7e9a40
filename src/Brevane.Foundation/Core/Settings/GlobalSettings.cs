/*
 * Reads two tables and spreads their values: the global settings go into Transient under their
 * ids, the game config into the static GameConfigValues. Creation loads both and subscribes to
 * TransientLink.sigCleared, so that a clearing is followed by a full reload. ParseFloat serves
 * both tables.
 */
using System.Globalization;

namespace Brevane.Foundation.Core.Settings;

/// <summary>Loads the global-settings table into the value store, again after each wipe, and the game-config table.</summary>
public sealed class GlobalSettings : Component
{
    /// <summary>A table with the columns id, type and value.</summary>
    public TextAsset? CsvGlobalSettings { get; set; } = BuiltInResources.Load<TextAsset>("Design/GlobalSettings");

    /// <summary>A table with the columns id and value.</summary>
    public TextAsset? CsvGameConfigValues { get; set; } = BuiltInResources.Load<TextAsset>("Design/GameConfig");

    public void MainLoad()
    {
        LoadGlobalSettings();
        LoadGameConfigValues();
    }

    public void LoadGlobalSettings()
    {
        foreach (var row in ContentTable.Rows(CsvGlobalSettings, "id", "type", "value"))
        {
            Publish(row["id"], row["type"], row["value"]);
        }
    }

    public void LoadGameConfigValues()
    {
        if (CsvGameConfigValues is null)
        {
            Debug.LogError("The table Design/GameConfig is missing, so every game setting keeps its default");
        }

        GameConfigValues.Parse(ContentTable.Rows(CsvGameConfigValues, "id", "value"));
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same under any device language. Null, empty or
    /// unreadable text gives 0.
    /// </summary>
    internal static float ParseFloat(string? cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    protected override void OnCreated()
    {
        TransientLink.sigCleared += MainLoad;
        MainLoad();
    }

    /// <summary>
    /// Without this the event would keep the component referenced and go on reloading after its
    /// destruction.
    /// </summary>
    protected override void OnDestroyed() => TransientLink.sigCleared -= MainLoad;

    private static void Publish(string id, string type, string value)
    {
        switch (type)
        {
            case "bool":
                // Only the exact text "yes" gives true; "Yes", "true" and "1" give false.
                Transient.SetBool(id, value == "yes");
                break;
            case "float":
                Transient.SetFloat(id, ParseFloat(value));
                break;
            case "int":
                // Accepts whole numbers only, so "12" gives 12 but "2.5" gives 0.
                Transient.SetInt(id, int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0);
                break;
            case "string":
                Transient.SetString(id, value);
                break;
        }
    }
}
