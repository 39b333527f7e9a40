/*
 * Reads two tables for one episode into three maps keyed by id, and answers lookups from them.
 * LoadLibrary empties the maps, sets the episode id that asset loads use, and hands each complete
 * row to AddRow, which creates the artist, album and track and links them by id. A lookup for an
 * unknown id gives an empty record, so callers test Valid and not null. Sounds and pictures are
 * not held here: LoadFor fetches them by the paths in the track's record.
 */
namespace Brevane.Apps.Music;

/// <summary>The artists, albums and tracks of an episode, read from the tables of its season's phone bundle.</summary>
public sealed class VozazLibrary
{
    public const string CsvFilename = "VozazData";
    public const string CsvPlaylistData = "VozazGlobal";
    public const string ThumbnailSuffix = "_Thumbnail";

    private const ResourceManager.ResourceLocation Location = ResourceManager.ResourceLocation.SeasonPhoneBundle;

    private static readonly string[] RequiredColumns =
    [
        "artist_id", "album_id", "track_id", "album_artists", "album_name", "cover_image", "release_year", "track_name",
        "track_artists", "file_path",
    ];

    /// <summary>
    /// These maps keep the order in which ids were first added, so GetAllTrackIds lists tracks in
    /// table order, which becomes the playlist's order.
    /// </summary>
    private readonly OrderedDictionary<string, VozazArtist> _artists = [];
    private readonly OrderedDictionary<string, VozazAlbum> _albums = [];
    private readonly OrderedDictionary<string, VozazTrack> _tracks = [];
    private string _episodeId = "";

    public string playlistName { get; private set; } = "";
    public string playlistAuthor { get; private set; } = "";

    /// <summary>Whether every listed cell is filled; <paramref name="failedColumn"/> is the first that is not.</summary>
    public static bool VerifyRow(Dictionary<string, string> row, IEnumerable<string> requiredColumns, out string failedColumn)
    {
        // A missing column counts as a blank cell. With release_year and file_path both blank, the
        // result is "release_year", the earlier in the list; an empty result means that nothing
        // failed.
        failedColumn = requiredColumns.FirstOrDefault(column => row.GetValueOrDefault(column, "") is "", "");
        return failedColumn is "";
    }

    public void LoadLibrary(string episodeId)
    {
        // This has to come before the assignment below, because it also empties _episodeId, which
        // each Load needs.
        UnloadContent();
        _episodeId = episodeId;
        if (Load<TextAsset>(CsvFilename) is not { } table)
        {
            Debug.LogError(
                $"There is no csv (filename: '{CsvFilename}') for Vozaz, not loading any music data. "
                + "Can be ignored if intentional");
            return;
        }

        // A renamed column would leave the library empty with no word: the header is checked before the rows.
        if (!ContentTable.CheckHeader(table, RequiredColumns)) return;
        // Rows without a track id are dropped silently, while any other gap is logged by column.
        // The warning below can index track_id because of this filter.
        foreach (var row in CSVTools.ParseCSV(table).Where(row => row.GetValueOrDefault("track_id", "") is not ""))
        {
            if (VerifyRow(row, RequiredColumns, out var column))
            {
                AddRow(row);
            }
            else
            {
                Debug.LogWarning(
                    $"Failed to parse Vozaz track {row["track_id"]} in CSV {table} on column {column}. Ignoring track.");
            }
        }

        // Only the first row counts. A missing or empty table gives null, which Localised turns
        // into empty texts.
        var playlist = Load<TextAsset>(CsvPlaylistData) is { } data ? CSVTools.ParseCSV(data).FirstOrDefault() : null;
        playlistName = Localised(playlist, "playlistName");
        playlistAuthor = Localised(playlist, "Author");
    }

    public void UnloadContent()
    {
        _artists.Clear();
        _albums.Clear();
        _tracks.Clear();
        _episodeId = "";
    }

    public List<string> GetAllArtistIds() => [.. _artists.Keys];

    public List<string> GetAllAlbumIds() => [.. _albums.Keys];

    public List<string> GetAllTrackIds() => [.. _tracks.Keys];

    public VozazArtist GetArtist(string id) => GetData(id, _artists) ?? new();

    public VozazAlbum GetAlbum(string id) => GetData(id, _albums) ?? new();

    public VozazTrack GetTrack(string id) => GetData(id, _tracks) ?? new();

    public SoundClip? LoadTrack(string trackId) =>
        LoadFor<SoundClip>(trackId, track => track.FilePath, "audio clip", $"audio clip: {trackId}");

    /// <summary>
    /// The thumbnail's path is the cover's path plus ThumbnailSuffix, so "a/b" is looked up as
    /// "a/b_Thumbnail".
    /// </summary>
    public Sprite? LoadCoverArt(string trackId, bool thumbnail) => thumbnail
        ? LoadFor<Sprite>(trackId, track => track.ThumbnailPath, "cover art", $"thumbnail with Id: {trackId}")
        : LoadFor<Sprite>(trackId, track => track.CoverArtPath, "cover art", $"cover art with Id: {trackId}");

    private static T? GetData<T>(string id, OrderedDictionary<string, T> map) where T : class
    {
        // A failed lookup leaves data null, and the public getters put an empty record in its
        // place.
        if (!map.TryGetValue(id, out var data))
            Debug.LogWarning($"Vozaz data with id {id} not found in library");
        return data;
    }

    /// <summary>
    /// A missing row, a missing column and an empty cell all give "". Text for which the
    /// localisation returns null is shown as written.
    /// </summary>
    private static string Localised(Dictionary<string, string>? row, string column) =>
        row?.GetValueOrDefault(column) is { Length: > 0 } text ? LocalizationManager.LocalizeTagged(text) ?? text : "";

    private T? Load<T>(string name) where T : class => ResourceManager.Current.GetSubAsset<T>(Location, _episodeId, name);

    private T? LoadFor<T>(string trackId, Func<VozazTrack, string> path, string kind, string subject) where T : class
    {
        // An unknown id ends here with null, before a path is taken from the empty record.
        if (GetTrack(trackId) is not { Valid: true } track)
        {
            Debug.LogWarning($"Track {trackId} invalid. Cannot load {kind}.");
            return null;
        }

        var asset = Load<T>(path(track));
        if (asset is null)
            Debug.LogWarning($"Vozaz: Failed to load {subject}.");
        return asset;
    }

    // An id that comes again keeps the record of the row that first named it.
    private void AddRow(Dictionary<string, string> row)
    {
        // Indexing throws on a missing column, so only rows that passed VerifyRow may come here.
        var (artist, album, track, cover) = (row["artist_id"], row["album_id"], row["track_id"], row["cover_image"]);
        _artists.TryAdd(artist, new(artist, row["album_artists"]));
        _albums.TryAdd(album, new(album, row["album_name"], row["album_artists"], cover, row["release_year"]));
        _tracks.TryAdd(track,
            new(track, album, Localised(row, "track_name"), Localised(row, "track_artists"), row["file_path"], cover));
        // An album has one row per track, so without this test an album of ten tracks would be
        // listed ten times under its artist.
        if (!_artists[artist].AlbumIds.Contains(album))
            _artists[artist].AlbumIds.Add(album);
        if (!_albums[album].TrackIds.Contains(track))
            _albums[album].TrackIds.Add(track);
    }
}
