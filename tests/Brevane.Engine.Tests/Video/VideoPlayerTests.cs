/*
 * Plays generated clips through a VideoPlayer and checks what reaches the screen, the speaker, the
 * log and the system. The constructor puts the player's texture on an image and records its
 * Prepared and Ended events in order. Frames carry their number in the red channel, so
 * FrameOnScreen can turn one pixel into a frame number, and at 30 frames a second the expected
 * frame is the time multiplied by 30, rounded down. Other tests count unmanaged memory or look for
 * running decoder processes.
 */
using Brevane.Engine.Testing;
using Brevane.Engine.Tests.Audio;

namespace Brevane.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    // Two seconds in which the red of frame N is 4 N, so that the screen tells which frame it shows.
    private const string Frames = "-f lavfi -i color=s=54x96:r=30:d=2,format=rgb24,geq=r=4*N:g=60:b=200";

    private readonly Player _player = new();
    private readonly VideoPlayer _video = new();
    private readonly List<string> _events = [];

    public VideoPlayerTests()
    {
        _player.Show(new Image { Sprite = _video.Texture }.With(_video));
        _video.Prepared += _ => _events.Add("prepared");
        _video.Ended += _ => _events.Add("ended");
    }

    /// <summary>
    /// Inverts the clip's colour formula: frame 15 has red 60, read as 60/255, and 60/4 gives 15.
    /// Rounding absorbs small colour errors. The sampled point also lies within the half-size
    /// picture centred on the stage.
    /// </summary>
    private int FrameOnScreen => (int)Math.Round(_player.PixelAt(375, 667).R * 255 / 4);

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("ferry.mp4", "-qp 0 -g 20")]
    [InlineData("ferry.webm", "-lossless 1 -g 20 -deadline realtime")]
    public void TheRightPictureIsOnScreenAfterPlaySeekAndLoop(string file, string codec)
    {
        // Lossless coding with full colour resolution keeps neighbouring frames, 4 steps of red
        // apart, distinguishable. With a key frame at least every 20 frames, seeks such as the one
        // to frame 45 do not land on a key frame in a regular pattern of 0, 20, 40.
        _video.Clip = MediaFiles.Load<VideoClip>(MediaFiles.Make(file, $"{Frames} -pix_fmt yuv444p {codec}"))!;
        Assert.Equal((54, 96, 2.0), (_video.Clip.Width, _video.Clip.Height, _video.Length));

        _video.Prepare();
        _player.Wait(1);
        Assert.Equal((0, 0.0), (FrameOnScreen, _video.Time));

        _video.Play();
        _player.Wait(0.51);
        Assert.Equal(15, FrameOnScreen);

        _video.Pause();
        // 1.51 s is 45.3 frames, so frame 45. Two seconds would be frame 60, one past the end, so
        // the last frame, 59, is shown while Time still reads 2. The jumps go both forwards and
        // backwards.
        foreach (var (time, frame) in new[] { (1.51, 45), (0.1, 3), (2, 59), (1.2, 36) })
        {
            _video.Time = time;
            _player.Wait(0.5);
            Assert.Equal((frame, time), (FrameOnScreen, _video.Time));
        }

        _video.Loop = true;
        _video.Play();
        // Playback resumes at 1.2 s, so a time below 1 proves that the clip wrapped. The second
        // wait stops just past 0.34 s of the new lap, which is frame 10.
        _player.WaitUntil(() => _video.Time < 1).WaitUntil(() => _video.Time > 0.34);
        Assert.Equal((10, true), (FrameOnScreen, _video.IsPlaying));

        _video.Loop = false;
        _player.Wait(5);
        Assert.Equal((59, false, true, 0), (FrameOnScreen, _video.IsPlaying, _video.ReachedEnd, _video.Statistics.DroppedFrames));
        // The list spans the whole test: the seeks and the second lap caused no further
        // preparation.
        Assert.Equal(["prepared", "ended", "ended"], _events);

        // Playing again from the end starts over at the first frame instead of ending at once.
        _video.Play();
        _player.Frames();
        Assert.Equal(0, FrameOnScreen);
    }

    [Fact]
    public void OnceDrawnTheClipIsDecodedAtTheSizeShownWithoutLosingItsPlace()
    {
        // Half the clip's size, in the middle of the stage.
        _video.Node.Get<Image>()!.Sprite = null;
        var shown = new Image { Sprite = _video.Texture }.At(Alignment.Centre);
        shown.Node.SizeDelta = new Vector2(27, 48);
        _video.Holding(shown.Node);
        _video.Clip = MediaFiles.Load<VideoClip>(MediaFiles.Make("ferry.mp4", $"{Frames} -pix_fmt yuv444p -qp 0"))!;
        var drawn = ((int)(27 * Stage.PixelsPerUnit), (int)(48 * Stage.PixelsPerUnit));

        _video.Play();
        _player.Wait(0.1);
        // Decoding began before anything was drawn, so the first pictures have the clip's own
        // size. By 0.51 s they have the drawn size, and frame 15 shows that the change did not
        // shift the position.
        Assert.Equal((2, (54, 96)), (FrameOnScreen, _video.Texture.PixelSize));
        _player.Wait(0.41);
        Assert.Equal((15, drawn), (FrameOnScreen, _video.Texture.PixelSize));
        // Size stays that of the clip whatever PixelSize is, so layout does not move when the
        // decoding size changes.
        Assert.Equal(new Vector2(54, 96), _video.Texture.Size);

        _player.Wait(0.5);
        Assert.Equal((30, 0), (FrameOnScreen, _video.Statistics.DroppedFrames));

        // Opened out to the clip's own size more than a second later, it follows, and keeps its place.
        _player.Wait(0.2);
        shown.Node.SizeDelta = new Vector2(54, 96);
        _player.Draw();
        _player.Wait(0.3);
        // The waits add up to 1.51 s (0.1 + 0.41 + 0.5 + 0.2 + 0.3), hence frame 45.
        Assert.Equal((45, (54, 96)), (FrameOnScreen, _video.Texture.PixelSize));

        // A seek starts at the size drawn at once.
        shown.Node.SizeDelta = new Vector2(27, 48);
        _player.Draw();
        _video.Pause();
        _video.Time = 0.51;
        _player.Wait(0.2);
        Assert.Equal((15, drawn), (FrameOnScreen, _video.Texture.PixelSize));
    }

    /// <summary>
    /// A drawn size somewhat above the clip's 540 by 960 is still used, as 750 by 1334 shows. A far
    /// larger one, one with a zero side and an unknown one fall back to the clip's size.
    /// </summary>
    [Theory]
    [InlineData(null, 540, 960)]
    [InlineData(new[] { 750, 1334 }, 750, 1334)]
    [InlineData(new[] { 200, 356 }, 200, 356)]
    [InlineData(new[] { 1200, 2134 }, 540, 960)]
    [InlineData(new[] { 4000, 100 }, 540, 960)]
    [InlineData(new[] { 0, 356 }, 540, 960)]
    public void PicturesAreDecodedAtTheSizeDrawnWithinLimits(int[]? drawn, int width, int height)
    {
        var clip = MediaFiles.Load<VideoClip>(MediaFiles.Make("large.mp4", "-f lavfi -i color=s=540x960:r=30:d=0.2"))!;
        Assert.Equal((width, height), PictureTrack.SizeOfPictures(clip, drawn is [var w, var h] ? (w, h) : null));
    }

    [Fact]
    public void ThePicturesOfClosedDecodersAreGivenBack()
    {
        // Pictures of this size live outside the heap; the last decoder's are kept for the next clip, up to a limit.
        _video.Clip = MediaFiles.Load<VideoClip>(MediaFiles.Make("large.mp4", "-f lavfi -i color=s=540x960:r=30:d=1"))!;
        _video.Play();
        _player.Wait(0.3);
        // At least one picture of 540 by 960 pixels at four bytes each, 2,073,600 bytes, must be
        // mapped.
        Assert.True(UnmanagedBlock.MappedBytes >= 540 * 960 * 4);

        // A seek closes a decoder in the middle of its work, and stopping closes the next.
        _video.Time = 0.6;
        _player.Wait(0.2);
        _video.Stop();
        // Memory may come back after Stop has returned, so the test polls. Up to ReserveBytes may
        // remain until ReleaseSpareMemory, after which the counter must reach zero.
        Assert.True(SpinWait.SpinUntil(() => UnmanagedBlock.MappedBytes <= DecoderPipe.ReserveBytes, TimeSpan.FromSeconds(30)));

        VideoPlayer.ReleaseSpareMemory();
        Assert.True(SpinWait.SpinUntil(() => UnmanagedBlock.MappedBytes == 0, TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData("beep.mp4")]
    [InlineData("beep.webm")]
    public void TheSoundKeepsToThePictureAfterASeekAndInTheNextLap(string file)
    {
        AudioOutput.IsOpen = true;
        _video.Clip = MediaFiles.Load<VideoClip>(MediaFiles.Make(file, $"{Frames} {MediaFiles.Beep(2)} -pix_fmt yuv420p"));
        (_video.Time, _video.Loop) = (0.7, true);
        _video.Play();

        // Starting at 0.7 s, the beep at 1 s is heard after 0.3 s. That Listen ends at 1.7 s, so
        // the next beep comes after the remaining 0.3 s and 1 s of the new lap: 1.3 s, or Length -
        // 0.7.
        Assert.Equal(0.3, _player.Listen(1).SecondsUntilLoud(), 0.02);
        Assert.Equal(_video.Length - 0.7, _player.Listen(1.5).SecondsUntilLoud(), 0.02);

        _video.Pause();
        // Looking at the last sample leaves room for a short tail after the pause.
        Assert.Equal(0, _player.Listen(0.1)[^1]);
    }

    [Fact]
    public void AClipThatCannotBeDecodedIsReportedOnceAndEndsAtOnce()
    {
        var path = MediaFiles.Make("torn.mp4", Frames);
        var bytes = File.ReadAllBytes(path);
        // Overwrites the media data but keeps the container readable, so the clip loads and fails
        // only in decoding. The end stops 4 bytes before "moov" because an MP4 box has its length
        // in front of its name.
        bytes.AsSpan((bytes.AsSpan().IndexOf("mdat"u8) + 4)..(bytes.AsSpan().IndexOf("moov"u8) - 4)).Fill(0xFF);
        File.WriteAllBytes(path, bytes);
        _player.AllowError("torn.mp4");

        (_video.Clip, _video.Loop) = (MediaFiles.Load<VideoClip>(path), true);
        _video.Play();
        _player.Frames(3);
        _video.Play();
        _player.Frames(3);

        // Looping must not retry a broken clip endlessly: each Play gives one end, and the second
        // adds neither a preparation nor an error.
        Assert.Equal(["prepared", "ended", "ended"], _events);
        Assert.Single(_player.Logged, entry => entry.IsError);
    }

    [Theory]
    [InlineData("cut.mp4", " -movflags faststart")]
    [InlineData("cut.webm", " -pix_fmt yuv420p")]
    public void AFileThatWasCutShortIsMissing(string file, string format)
    {
        var path = MediaFiles.Make(file, Frames + format);
        // With faststart the MP4 index sits at the front and survives the cut, so a readable
        // header alone must not be enough to load the clip.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^200]);
        _player.AllowError(file);

        Assert.Null(MediaFiles.Load<VideoClip>(path));
    }

    [Fact]
    public void WithoutADecoderAClipIsMissingAndTheLogSaysWhy()
    {
        var path = MediaFiles.Make("ferry.mp4", Frames);
        var searchPath = Environment.GetEnvironmentVariable("PATH");
        _player.AllowError("ffmpeg is not installed");
        Environment.SetEnvironmentVariable("PATH", "");
        try
        {
            Assert.Null(MediaFiles.Load<VideoClip>(path));
            Assert.Single(_player.Logged);
        }
        finally
        {
            // PATH belongs to the whole process, so it is restored even when an assertion fails.
            Environment.SetEnvironmentVariable("PATH", searchPath);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoDecoderOutlivesItsPlayerOrTheGame(bool quit)
    {
        // The check reads /proc, which Linux provides.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = MediaFiles.Make("ferry.mp4", Frames);
        _video.Clip = MediaFiles.Load<VideoClip>(path);
        _video.Play();
        _player.Frames(3);
        Assert.True(AnyProcessNames(path));

        if (quit)
        {
            _player.Runtime.Quit();
        }
        else
        {
            _video.Node.Destroy();
            _player.Frames();
        }

        Assert.True(SpinWait.SpinUntil(() => !AnyProcessNames(path), TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Finds a decoder by the clip's path on its command line. A process may exit between listing
    /// and reading, some entries under /proc have no cmdline, and others may be unreadable; these
    /// count as no match.
    /// </summary>
    private static bool AnyProcessNames(string path) => Directory.EnumerateDirectories("/proc").Any(process =>
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains(path, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });
}
