/*
 * Adds media to fixture stories, and readings of music and picture to a test game, as extension
 * members. A subtitled clip is a media file plus a JSON asset of the same name that points to it
 * and lists its lines; Asset writes that JSON for sounds and videos alike. Playlist adds the music
 * app, then a data row, two covers and a sound for each track. The test video comes from Encode,
 * which needs ffmpeg on the path.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Brevane.Apps.Tests.Playback;

/// <summary>Real clips and a music library for fixture stories.</summary>
internal static class MediaStories
{
    /// <summary>
    /// Has to agree with the d=4 in the source that Encode gives to ffmpeg.
    /// </summary>
    public const double VideoSeconds = 4;

    /// <summary>
    /// Encoded on first use and then shared by the stories of the whole run, so the bytes must not
    /// be changed.
    /// </summary>
    private static readonly Lazy<byte[]> RedThenBlue = new(Encode);

    extension(StoryFixture story)
    {
        /// <summary>A portrait video that is red for two seconds and blue for two, with its media asset.</summary>
        public StoryFixture SubtitledVideo(string name, params (double Time, string Text)[] lines) =>
            story.File(name + ".mp4", RedThenBlue.Value).Asset(name, "videoClip", lines);

        public StoryFixture SubtitledSound(string name, double seconds, params (double Time, string Text)[] lines) =>
            story.Sound(name, seconds).Asset(name, "clip", lines);

        /// <summary>Tracks whose ids are their names, each on an album of its own. One without length has no file.</summary>
        public StoryFixture Playlist(params (string Name, double Seconds)[] tracks)
        {
            story.App(StoryFixture.Rova, "Music", views: nameof(VozazApp));
            foreach (var (name, seconds) in tracks)
            {
                story.Track(name, "Album " + name).Picture($"season_001/cover_{name}")
                    .Picture($"season_001/cover_{name}_Thumbnail");
                // Without a sound file an error that quotes the track's name is expected, so it is
                // allowed here.
                if (seconds > 0)
                    story.Sound("season_001/" + name, seconds);
                else
                    story.AllowError($"'{name}'");
            }

            return story;
        }

        public StoryFixture Track(string id, string album, params (string, string)[] cells) => story.Row(
            "season_001/VozazData",
            [
                ("artist_id", "BAND"), ("album_id", album), ("track_id", id), ("album_artists", "The Band"),
                ("album_name", album),
                ("cover_image", "cover_" + id), ("release_year", "2019"), ("track_name", id), ("track_artists", "The Band"),
                ("file_path", id), .. cells,
            ]);

        // The clip field is clip for a sound and videoClip for a video. The spelling of
        // serilisedSubtitles matches the member of MediaWithSubs and must stay.
        private StoryFixture Asset(string name, string clipField, (double Time, string Text)[] lines) => story.File(
            name + ".json",
            JsonSerializer.Serialize(new Dictionary<string, object>
            {
                [clipField] = name,
                ["serilisedSubtitles"] = lines.Select(line => new { time = line.Time, subtitle = line.Text }),
            }));
    }

    extension(TestGame game)
    {
        public bool MusicPlays => GlobalMusicPlayer.Current.CurrentlyPlaying();

        /// <summary>Which half of the video is on screen, judged beside the middle, where no button lies.</summary>
        public string PictureColour => game.PixelAt(220, 800) switch
        {
            { R: > 0.8f, B: < 0.2f } => "red",
            { B: > 0.8f, R: < 0.2f } => "blue",
            var other => other.ToHex(),
        };

        public TestGame PlayMusic(string track) => game.Run(() => GlobalMusicPlayer.Current.PlayTrack(track));

        public int Warnings(string text) => game.Logged.Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
    }

    private static byte[] Encode()
    {
        var path = Path.Combine(Path.GetTempPath(), $"brevane-{Guid.NewGuid():N}.mp4");
        // Ten frames a second for 4 s, with a blue box over the red from t = 2, make 20 frames of
        // each colour.
        const string Source = "color=red:s=90x160:r=10:d=4,drawbox=c=blue:t=fill:enable='gte(t,2)'";
        using var ffmpeg = Process.Start("ffmpeg", ["-nostdin", "-loglevel", "error", "-f", "lavfi", "-i", Source, path]);
        ffmpeg.WaitForExit();
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }
}
