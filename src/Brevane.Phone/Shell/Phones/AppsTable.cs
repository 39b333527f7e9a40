/*
 * Builds the apps of one phone from its table. CreateApps is lazy: the table is loaded when
 * enumeration starts, and each app is constructed as the caller asks for the next. CreateApp
 * checks the row, reads its optional configurations and calls the constructor that the catalogue
 * holds for the class. A row with a missing column or an unknown class is logged and skipped, and
 * the later rows still follow.
 */
namespace Brevane.Phone.Shell.Phones;

/// <summary>Turns the rows of a phone's apps table into apps.</summary>
internal sealed class AppsTable(Vidovevedar phone, PhoneCatalogue catalogue)
{
    private const string StoriesAppClass = "RozuVaduApp";

    /// <summary>
    /// App's constructor indexes its row directly by the last four of these, so an absent one would
    /// throw there.
    /// </summary>
    private static readonly string[] RequiredColumns = ["class", "id", "icon", "views", "header_configs"];

    private readonly string _name = phone.Id + "_Apps";
    private string _file = "";

    /// <summary>Makes the apps one by one, so that each constructor sees the apps of the earlier rows.</summary>
    public IEnumerable<App> CreateApps()
    {
        var asset = phone.LoadResource<TextAsset>(_name);
        if (asset is null)
            Debug.LogError($"Vidovevedar: the apps table {_name} is missing");
        _file = asset?.File ?? _name;

        foreach (var (index, row) in CSVTools.ParseCSV(asset).Index())
        {
            // The header is row 1 and the index starts at 0, so the first data row is reported as
            // row 2. Blank rows are passed over but still counted.
            if (!CSVTools.IsBlank(row) && CreateApp(row, index + 2) is { } app)
                yield return app;
        }
    }

    private static AlternateAppConfig? ReadAlternateApp(Dictionary<string, string> row)
    {
        if (!row.TryGetValue("alternate_app", out var appId))
            return null;

        if (!row.TryGetValue("alternate_app_lock_clue", out var lockClue)
            || !row.TryGetValue("alternate_app_unlock_clue", out var unlockClue))
        {
            Debug.LogError(row["id"] + " is not correctly configured to use alternate an app, please add lock and unlock clues");
            return null;
        }

        // The lock clue becomes ClueToActivate and the unlock clue ClueToDeactivate: the other app
        // takes over once the first is unlocked, until the second is too. An empty cell among the
        // three means no alternate, without an error.
        var config = new AlternateAppConfig(appId, lockClue, unlockClue);
        return config.IsInValid() ? null : config;
    }

    private App? CreateApp(Dictionary<string, string> row, int rowNumber)
    {
        if (Array.Find(RequiredColumns, column => !row.ContainsKey(column)) is { } missing)
            return Skip(rowNumber, $"the column \"{missing}\" is missing");

        var className = row["class"] is "" ? nameof(App) : row["class"];
        // A stories app without views is left out silently, since this is not treated as a table
        // error.
        if (className == StoriesAppClass && row["views"] is "")
            return null;
        if (catalogue.FindApp(className) is not { } create)
            return Skip(rowNumber, $"there is no app class \"{className}\"");

        var additionalConfig = row.GetValueOrDefault("additional_config", "");
        return create(new AppSetup(row, phone, ReadListConfig(row), ReadAlternateApp(row), additionalConfig));
    }

    private App? Skip(int rowNumber, string reason)
    {
        Debug.LogError($"{_file}, row {rowNumber}: {reason}; the row is skipped");
        return null;
    }

    private ListFillerConfig? ReadListConfig(Dictionary<string, string> row)
    {
        if (!row.TryGetValue("app_dressing", out var cell))
            return null;

        // Text that does not parse becomes INVALID and is still looked up, so a misspelt cell ends
        // in the error below, while None passes quietly. Either way the app is created, if need be
        // without a list configuration.
        var id = Enum.TryParse(cell, out ListFillerConfigID parsed) ? parsed : ListFillerConfigID.INVALID;
        if (id == ListFillerConfigID.None)
            return null;

        var config = catalogue.FindList(id);
        if (config is null)
            Debug.LogErrorFormat("{0} is not added to the listfillerConfig {1}", cell, string.Join(", ", catalogue.ListIds));
        return config;
    }
}
