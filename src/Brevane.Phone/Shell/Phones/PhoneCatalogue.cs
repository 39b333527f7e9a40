namespace Brevane.Phone.Shell.Phones;

/// <summary>Everything that story data can name for a phone: app classes, screens and list configurations.</summary>
public sealed class PhoneCatalogue
{
    private readonly Dictionary<string, Func<AppSetup, App>> _appClasses = [];
    private readonly Dictionary<string, ScreenTemplate> _views = [];
    private readonly Dictionary<ListFillerConfigID, ListFillerConfigContainer> _lists = [];

    /// <summary>Adds a name for the "class" column.</summary>
    public void AddApp(string className, Func<AppSetup, App> create) => _appClasses[className] = create;

    /// <summary>Adds a name for the "views" column, or for a configuration's home screen.</summary>
    public void AddView<T>(string viewId, Template<T> template) where T : AppScreen, new() =>
        _views[viewId] = new ScreenTemplate(typeof(T).Name, parent => template.Instantiate(parent));

    /// <summary>Adds a name for the "app_dressing" column; a later entry replaces an earlier one.</summary>
    public void AddList(ListFillerConfigID id, ListFillerConfig config) => _lists[id] = new(id, config);

    /// <summary>Puts the screen templates into the value store, where apps look for them.</summary>
    public void PublishViews()
    {
        foreach (var (id, template) in _views)
            Transient.SetObject(id, template);
    }

    internal IEnumerable<ListFillerConfigID> ListIds => _lists.Keys;

    internal Func<AppSetup, App>? FindApp(string className) => _appClasses.GetValueOrDefault(className);

    internal ListFillerConfig? FindList(ListFillerConfigID id) => _lists.GetValueOrDefault(id)?.ListFillerConfig;
}
