namespace Brevane.Phone.Shell.Phones;

/// <summary>
/// Tells the log of a picture that the story names but that its files lack, once for each place and name in a run,
/// however often the row that shows it is drawn again.
/// </summary>
public static class MissingPictures
{
    private static readonly HashSet<string> _logged = [];

    static MissingPictures() => StaticState.OnReset(() =>
    {
        lock (_logged)
            _logged.Clear();
    });

    /// <summary>Where in the content folder the picture was looked for: its name in the phone's bundle, of any picture type.</summary>
    public static string PathOf(string name)
    {
        var resources = ResourceManager.Current;
        var bundle = resources.ResourceLocationExists(ResourceManager.ResourceLocation.SeasonPhoneBundle)
            ? resources.GetBundleNameFromResourceLocation(ResourceManager.ResourceLocation.SeasonPhoneBundle)
            : resources.GetBundleNameFromResourceLocation(ResourceManager.ResourceLocation.SeasonsBundle);
        return $"bundles/{bundle}/{name}.*";
    }

    /// <summary>True the first time that this place misses this picture.</summary>
    public static bool IsNew(string place, string name)
    {
        lock (_logged)
            return _logged.Add(place + "\n" + name);
    }

    /// <summary>The words that follow a missing picture's name in the log.</summary>
    public static string LookedFor(string name) => $" (looked for {PathOf(name)})";

    /// <summary>Logs the warning the first time; <paramref name="place"/> names the table or script and its row or item.</summary>
    public static void Warn(string place, string name, string consequence)
    {
        if (IsNew(place, name))
            Debug.LogWarning($"{place}: there is no picture named '{name}'{LookedFor(name)}, so {consequence}");
    }
}
