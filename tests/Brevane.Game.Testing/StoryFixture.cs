using System.Text;
using System.Text.Json;

using Cell = (string Column, string Value);

namespace Brevane.Game.Testing;

/// <summary>A small story that a test writes for itself: one episode, on the player's phone and one handset.</summary>
public sealed class StoryFixture
{
    public const string Rova = "ROVA_RU";
    public const string Handset = "HANDSET";
    public const string SeasonId = "season_001";
    public const string EpisodeId = "ep1_harbour";

    /// <summary>The clue that completes the episode.</summary>
    public const string LastClue = "CLUE_EPISODE_END";

    private const string CluesTable = "Clues";

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, List<Cell[]>> _tables = [];
    private readonly Dictionary<string, Dictionary<string, object>> _configs = [];
    private readonly List<string> _handsetConfigs = [];
    private readonly List<string> _allowedErrors = [];
    private Action<PhoneCatalogue>? _extendCatalogue;

    public StoryFixture() => AddDefaults();

    private StoryFixture(bool withDefaults)
    {
        if (withDefaults)
            AddDefaults();
    }

    /// <summary>A story written as files: a folder that holds a bundle folder for each bundle, and nothing else.</summary>
    public static StoryFixture FromFolder(string bundlesFolder)
    {
        var story = new StoryFixture(withDefaults: false);
        foreach (var file in Directory.EnumerateFiles(bundlesFolder, "*", SearchOption.AllDirectories))
            story.File(Path.GetRelativePath(bundlesFolder, file).Replace('\\', '/'), System.IO.File.ReadAllBytes(file));
        return story;
    }

    private void AddDefaults()
    {
        File("seasons/Seasons.csv", "path\nseason");
        Config("seasons/season", ("Id", SeasonId), ("Title", "Fixture"));
        Config("seasons/season", ("EpisodeConfigs", new[] { "episode" }), ("ClueCsvFilenames", new[] { CluesTable }));
        Episode(("Id", EpisodeId), ("BundleName", EpisodeId), ("Title", "Fixture"), ("handsetConfigNames", _handsetConfigs));
        Episode(("UnlockedAtStart", true), ("StartWithSaveEnabled", true), ("EpisodeCompleteClueId", LastClue));
        Phone(Rova, "HOME_ROVA", "HEADER_DARK");
        AddHandset(Handset);
        Clue(LastClue, "", ("alert_type", "NONE"));
        File($"{SeasonId}/VozazData.csv", "artist_id,album_id,track_id,album_artists,album_name,cover_image,release_year,track_name,track_artists,file_path");
        File($"{SeasonId}/VozazGlobal.csv", "playlistName,Author");
        File("Tutorial.csv", "id,next_tutorial");
        File("AnalyticsFunnelConfig.json", "{}");
        File("Localisation_fr.csv", "Key,Text");
        File($"{SeasonId}/Localisation_fr.csv", "Key,Text");
    }

    internal IReadOnlyList<string> AllowedErrors => _allowedErrors;

    /// <summary>Adds a further handset; its owner's contact id is "CONTACT_" and its id.</summary>
    public StoryFixture AddHandset(string id)
    {
        _handsetConfigs.Add(id + "_config");
        return Phone(id, "HOME_HANDSET", "HEADER_LIGHT");
    }

    /// <summary>Adds an app whose icon reads as its id. Views go one to a line; cells add or replace columns.</summary>
    public StoryFixture App(string phone, string id, string appClass = "", string views = "", params Cell[] cells)
    {
        var headers = string.Join('\n', views.Split('\n').Select(_ => "HEADER_APP"));
        return Text(id, id).Row(
            phone + "_Apps",
            [
                ("class", appClass), ("id", id), ("icon", "icon_messages"), ("views", views), ("header_configs", headers),
                ("available", "yes"), ("show_in_app_list", "yes"), ("app_dressing", "None"), .. cells,
            ]);
    }

    /// <summary>Adds the app, labelled "Evidence", that opens the first handset.</summary>
    public StoryFixture HandsetApp() => App(Rova, "Evidence", "HandsetApp", "", ("icon", "icon_handset"));

    /// <summary>Adds a clue. With a description it raises a banner, unless its "alert_type" says otherwise.</summary>
    public StoryFixture Clue(string id, string description = "", params Cell[] cells) => Row(
        $"{SeasonId}/{CluesTable}",
        [
            ("id", id), ("desc", description is "" ? "" : $"{description}#LocKey: {id}"), ("unlock_type", "ON_CLICK"),
            ("alert_type", description is "" ? "NONE" : "CLUE_FOUND"), .. cells,
        ]);

    /// <summary>Adds a localised text to the phones' strings.</summary>
    public StoryFixture Text(string key, string english, string french = "")
    {
        // The first handset is built first, so its strings serve every phone.
        const string Strings = Handset + "_Strings_all";
        _tables.GetValueOrDefault(Strings)?.RemoveAll(row => row[0].Value == key);
        return Row(Strings, ("id", key), ("en-GB", english), ("fr", french));
    }

    /// <summary>Adds a row to a table, which gets every column that any of its rows names.</summary>
    public StoryFixture Row(string table, params Cell[] cells)
    {
        _tables.TryAdd(table, []);
        _tables[table].Add(cells);
        return this;
    }

    public StoryFixture Table(string name, string csv) => File(name + ".csv", csv);

    /// <summary>Adds a dialogue script. A bare body becomes its node "Start".</summary>
    public StoryFixture Script(string name, string script) => File(
        name + ".txt",
        script.StartsWith("title:", StringComparison.Ordinal) ? script : $"title: Start\n---\n{script}\n===\n");

    /// <summary>Sets fields of a JSON asset, such as a phone's "ROVA_RU_config".</summary>
    public StoryFixture Config(string name, params (string Field, object Value)[] fields)
    {
        _configs.TryAdd(name, []);
        foreach (var (field, value) in fields)
            _configs[name][field] = value;
        return this;
    }

    public StoryFixture Episode(params (string Field, object Value)[] fields) => Config("seasons/episode", fields);

    /// <summary>Adds a picture of a sun over water.</summary>
    public StoryFixture Picture(string name, int width = 800, int height = 600, string sky = "#35508F") => File(
        name + ".svg",
        FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">
              <rect width="{width}" height="{height}" fill="{sky}"/>
              <circle cx="{width * 0.6}" cy="{height * 0.4}" r="{Math.Min(width, height) * 0.18}" fill="#F6E7C5"/>
              <rect y="{height * 0.7}" width="{width}" height="{height}" fill="#101B33"/>
            </svg>
            """));

    /// <summary>Adds a silent recording.</summary>
    public StoryFixture Sound(string name, double seconds)
    {
        const int Rate = 8000;
        var size = (int)(seconds * Rate) * sizeof(short);
        int[] format = [16, 1 << 16 | 1, Rate, Rate * sizeof(short), 16 << 16 | sizeof(short)];
        return File(
            name + ".wav",
            [
                .. "RIFF"u8, .. BitConverter.GetBytes(36 + size), .. "WAVEfmt "u8, .. format.SelectMany(BitConverter.GetBytes),
                .. "data"u8, .. BitConverter.GetBytes(size), .. new byte[size],
            ]);
    }

    /// <summary>Adds a small moving test card without sound.</summary>
    public StoryFixture Video(string name, int seconds, int width = 160, int height = 90)
    {
        var path = Path.Combine(Path.GetTempPath(), $"brevane-{Guid.NewGuid():N}.mp4");
        var source = FormattableString.Invariant($"testsrc=s={width}x{height}:r=10:d={seconds}");
        using var ffmpeg = System.Diagnostics.Process.Start(
            "ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", source, "-pix_fmt", "yuv420p", path]);
        ffmpeg.WaitForExit();
        File(name + ".mp4", System.IO.File.ReadAllBytes(path));
        System.IO.File.Delete(path);
        return this;
    }

    /// <summary>Copies a file, such as a video, from the shipped bundles: "season_001/cine_harbour.mp4".</summary>
    public StoryFixture Shipped(string bundlePath, string? asFile = null) =>
        File(asFile ?? Path.GetFileName(bundlePath), System.IO.File.ReadAllBytes(ShippedPath("bundles", bundlePath)));

    /// <summary>Adds a file to the episode's bundle, or to another when its path begins with the bundle's name and "/".
    /// A path that begins with "resources/" replaces or adds a built-in resource.</summary>
    public StoryFixture File(string path, string text) => File(path, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="File(string, string)"/>
    public StoryFixture File(string path, byte[] bytes)
    {
        _files[path] = bytes;
        return this;
    }

    /// <summary>Adds app classes, screens or lists of the test's own to the game's.</summary>
    public StoryFixture With(Action<PhoneCatalogue> extend)
    {
        _extendCatalogue += extend;
        return this;
    }

    /// <summary>Lets an error pass that the story causes while the episode starts.</summary>
    public StoryFixture AllowError(string text)
    {
        _allowedErrors.Add(text);
        return this;
    }

    internal PhoneCatalogue Catalogue()
    {
        var catalogue = AppCatalogue.Create();
        _extendCatalogue?.Invoke(catalogue);
        return catalogue;
    }

    /// <summary>Writes a content folder: the shipped built-in resources, and this story's bundles.</summary>
    internal string WriteToTemporaryFolder()
    {
        var folder = Directory.CreateTempSubdirectory("brevane-story-").FullName;
        foreach (var file in Directory.EnumerateFiles(ShippedPath("resources"), "*", SearchOption.AllDirectories))
            System.IO.File.Copy(file, Target(Path.GetRelativePath(ShippedPath(), file)));

        foreach (var (path, bytes) in _files)
            System.IO.File.WriteAllBytes(InBundle(path), bytes);
        foreach (var (name, rows) in _tables)
            System.IO.File.WriteAllText(InBundle(name + ".csv"), ToCsv(rows));
        foreach (var (name, fields) in _configs)
            System.IO.File.WriteAllText(InBundle(name + ".json"), JsonSerializer.Serialize(fields));

        var bundles = Directory.GetDirectories(Path.Combine(folder, "bundles")).Select(Path.GetFileName);
        System.IO.File.WriteAllLines(Target("resources/BundlesIncludedInBinary.csv"), ["bundleName", .. bundles!]);
        return folder;

        string InBundle(string path) => Target(
            path.StartsWith("resources/", StringComparison.Ordinal) ? path
            : path.Contains('/') ? $"bundles/{path}"
            : $"bundles/{EpisodeId}/{path}");

        string Target(string path)
        {
            var target = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            return target;
        }
    }

    private static string ShippedPath(params string[] parts) => Path.Combine([Repository.Root, "content", .. parts]);

    private static string ToCsv(List<Cell[]> rows)
    {
        var columns = rows.SelectMany(row => row).Select(cell => cell.Column).Distinct().ToList();
        var lines = rows.Select(row => columns.Select(column => row.LastOrDefault(cell => cell.Column == column).Value ?? ""));
        return string.Join('\n', lines.Prepend(columns).Select(line => string.Join(',', line.Select(Quoted))));

        static string Quoted(string cell) => cell.AsSpan().ContainsAny(',', '\n') ? $"\"{cell}\"" : cell;
    }

    private StoryFixture Phone(string id, string homeScreen, string headerStyle) =>
        Table(id + "_Apps", "class,id,icon,views,header_configs").Config(
            id + "_config",
            ("id", id),
            ("owner", "CONTACT_" + id),
            ("homeScreenId", homeScreen),
            ("homeScreenHeaderConfig", "HEADER_HOME"),
            ("defaultHeaderStyle", headerStyle));
}
