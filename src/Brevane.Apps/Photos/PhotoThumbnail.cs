/*
 * Turns one PhotoThumbnailEntry into the object that stands for it in the gallery, with its media,
 * name, date, clues and tile. From picks the media and copies the clues; Init then gives the
 * index, the id made from it, and the tile. Refresh reads the state of the clues and sets the
 * tile's marks, and a visibility trigger can mark clues as found when the tile comes into view.
 * Save and Restore build their keys from Id, so it has to be set first.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brevane.Apps.Photos;

/// <summary>An entry of the gallery on show, with its clues. One with neither picture nor video is a blank.</summary>
public sealed class PhotoThumbnail
{
    public static readonly Colour AllCluesDiscoveredColor = Colour.Hex(0xE0E0E0, 147 / 255f);

    private VisibleUITrigger? _visibleClueUITrigger;

    public PhotoTile? Tile { get; private set; }
    public Sprite? Sprite { get; private init; }
    public VideoClip? VideoClip { get; private init; }
    public MediaWithSubs? MediaWithSubs { get; private init; }
    public bool HasSubs { get; private init; }
    public bool IsVideo => VideoClip is not null;
    public bool IsBlank => Sprite is null && !IsVideo;
    public ChatMessageAttachmentType AttachmentType =>
        IsVideo ? ChatMessageAttachmentType.Video : ChatMessageAttachmentType.Image;
    public int Index { get; private set; }
    public string Id { get; private set; } = "";
    public string Name { get; private set; } = "";

    /// <summary>When it was taken; none when its entry does not say.</summary>
    public DateTime? DateTime { get; private set; }

    public bool ViewedBefore { get; set; }
    public bool Loaded { get; set; }
    public bool ForceViewOnUnlock => false;
    public bool ShowAlert => false;
    public AttachmentPlayerData AttachPlayerData => field ??= new();
    public List<string> ClueIds { get; set; } = [];
    public List<double> ClueUnlockTimes { get; set; } = [];
    public List<Clue> Clues => GetClues();

    /// <summary>None for an entry that has nothing to show.</summary>
    public static PhotoThumbnail? From(PhotoThumbnailEntry entry)
    {
        // The entry keeps the plain name, which the save holds, and shows the copy in the player's language.
        var resources = ResourceManager.Current;
        // The video arm looks up the subtitles by clip name but leaves HasSubs false, so FindStill
        // gives nothing for it and Init has the tile take its picture from the clip. An entry
        // whose mediaWithSubs has no videoClip falls through to null.
        var thumbnail = entry switch
        {
            { sprite: { } sprite } => new() { Sprite = resources.InPlayersLanguage(sprite), Name = sprite.Name },
            { video: { } clip } => new()
            {
                VideoClip = resources.InPlayersLanguage(clip),
                MediaWithSubs = MediaWithSubs.Find(clip.Name),
                Name = clip.Name,
            },
            { mediaWithSubs: { videoClip: { } clip } media } =>
                new() { VideoClip = media.Video, MediaWithSubs = media, HasSubs = true, Name = clip.Name },
            _ => (PhotoThumbnail?)null,
        };
        thumbnail?.SetDateTime(entry.dateAndTime);
        // Spaces are dropped from the ids, so "clue 01 " becomes "clue01". This list and
        // ClueUnlockTimes are filled in the same order, so the same position in both means the
        // same clue.
        thumbnail?.ClueIds = [.. entry.clues.Select(clue => clue.clueId.Replace(" ", "", StringComparison.Ordinal))];
        thumbnail?.ClueUnlockTimes = [.. entry.clues.Select(clue => clue.secondsOnTimelineUnlocked)];
        return thumbnail;
    }

    public void SetId(string id) => Id = id;

    public void SetName(string name) => Name = name;

    public void SetDateTime(string text)
    {
        // British culture reads the day first: "03/04/21 10:00" is 3 April. NoDate has day and
        // month 0, which cannot be parsed, so it gives null, and the check below lets it pass
        // without a warning.
        DateTime = System.DateTime.TryParse(text, CultureInfo.GetCultureInfo("en-GB"), out var taken) ? taken : null;
        if (DateTime is null && text is not ("" or PhotoThumbnailEntry.NoDate))
            Debug.LogWarning($"The date \"{text}\" of the gallery entry {Name} is not of the form {PhotoThumbnailEntry.NoDate}");
    }

    /// <summary>Takes its place in the gallery, and shows itself on the tile there.</summary>
    public void Init(int index, PhotoTile tile)
    {
        (Index, Id, Tile) = (index, $"PHOTO_{index}", tile);
        tile.Picture.Sprite = Sprite ?? FindStill();
        if (VideoClip is { } clip)
        {
            tile.ShowLength(clip.Length);
            if (tile.Picture.Sprite is null)
                tile.GrabThumbnailImageFromVideo(clip);
        }

        // Needs Tile, set above, since the trigger is added to the tile's node.
        SetVisibleTrigger(ClueIds.Count > 0);
        Refresh();
    }

    public void Refresh()
    {
        var state = ClueFoundState();
        Tile?.ClueHighlight.SetActive(state == ClueState.Visible);
        Tile?.FoundMark.SetActive(state == ClueState.Unlocked);
        if (state == ClueState.Unlocked)
            Tile?.Picture.Colour = AllCluesDiscoveredColor;
    }

    public List<Clue> GetClues() => ClueManager.Resolve(ClueIds);

    public bool TryGetClue([NotNullWhen(true)] out Clue? clue) => (clue = GetClues().FirstOrDefault()) is not null;

    public ClueProviderType GetClueProviderType() => TryGetClue(out var clue) ? clue.UnlockType : ClueProviderType.NONE;

    /// <summary>
    /// An entry without clues counts as Hidden, so Refresh shows neither highlight nor tick and
    /// leaves the picture untinted.
    /// </summary>
    public ClueState ClueFoundState() => Clue.CombinedState(GetClues(), whenEmpty: ClueState.Hidden);

    public void SetVisibleTrigger(bool add)
    {
        // The old trigger goes first, so a second call with true still leaves one trigger and one
        // subscription.
        _visibleClueUITrigger?.sigVisible -= OnBecomeVisible;
        _visibleClueUITrigger?.Destroy();
        _visibleClueUITrigger = add ? new VisibleUITrigger { Parent = Tile?.Node.Parent, sigVisible = OnBecomeVisible } : null;
        if (_visibleClueUITrigger is { } trigger)
            Tile?.Node.Add(trigger);
    }

    public void OnBecomeVisible()
    {
        var clues = GetClues();
        // The first clue speaks for the whole entry. If it is found on view, or no clue was
        // resolved, the trigger has done its work; otherwise it stays, and the clues wait until
        // the entry is opened.
        if (clues is [] or [{ UnlockType: ClueProviderType.ON_VIEW }, ..])
        {
            SetVisibleTrigger(false);
            foreach (var clue in clues.Where(clue => !clue.IsUnlocked))
                ClueManager.Current.SetClueFound(clue.Id, Id);
        }

        Refresh();
    }

    public void Save(PersistedState state)
    {
        state.SetBool("photo_seen_" + Id, ViewedBefore);
        state.SetBool("photo_loaded_" + Id, Loaded);
        state.SetString("photo_name_" + Id, Name);
    }

    public void Restore(PersistedState state)
    {
        ViewedBefore = state.GetBool("photo_seen_" + Id, false);
        Loaded = state.GetBool("photo_loaded_" + Id, false);
        Name = state.GetString("photo_name_" + Id, Name) ?? Name;
    }

    public void Reset() => (ViewedBefore, Loaded) = (false, false);

    /// <summary>
    /// HasSubs is set only in the arm of From that also sets MediaWithSubs, which is why the null
    /// check can be waived.
    /// </summary>
    private Sprite? FindStill() => HasSubs
        ? ResourceManager.Current.GetAsset<Sprite>(ResourceManager.ResourceLocation.Any, MediaWithSubs!.GetThumbnailsPath())
        : null;
}
