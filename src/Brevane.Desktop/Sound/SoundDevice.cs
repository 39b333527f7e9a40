using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;
using Debug = Brevane.Foundation.Core.Logging.Debug;

namespace Brevane.Desktop.Sound;

/// <summary>Feeds the engine's mix to the system's default sound device.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const string SoundCards = "/dev/snd";
    private const int BlockFrames = 512;
    private const int BytesPerFrame = AudioOutput.Channels * sizeof(float);

    private readonly long _openedAt = Stopwatch.GetTimestamp();
    private GCHandle<SoundDevice> _self;
    private SDL_AudioStream* _stream;
    private double _clockAhead;

    private SoundDevice() => _self = new GCHandle<SoundDevice>(this);

    private double Now => Stopwatch.GetElapsedTime(_openedAt).TotalSeconds;

    /// <summary>Null when there is no device; the game is then silent.</summary>
    public static SoundDevice? Open()
    {
        if (OperatingSystem.IsLinux() && !(Directory.Exists(SoundCards) && Directory.EnumerateFiles(SoundCards, "pcm*").Any()))
        {
            // Without a sound card ALSA only fills the terminal with complaints; a sound server may still be there.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var device = new SoundDevice();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioOutput.Channels, freq = AudioOutput.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            device._stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<SoundDevice>.ToIntPtr(device._self));
        }

        if (device._stream is null)
        {
            Debug.Log($"Playing without sound: {SDL_GetError()}");
            device.Dispose();
            AudioOutput.IsMissing = true;
            return null;
        }

        AudioOutput.IsOpen = true;
        device.SetPaused(false);

        // A driver asked for by name that plays to nothing still keeps the mix's time, but the player hears no sound.
        if (SDL_GetCurrentAudioDriver() is var driver and ("dummy" or "disk"))
        {
            Debug.Log($"Playing without sound: the '{driver}' sound driver plays nothing.");
            AudioOutput.IsMissing = true;
        }

        return device;
    }

    /// <summary>Tells the device that the game's clock stood at its present time <paramref name="age"/> ago.</summary>
    public void Synchronise(TimeSpan age) => Volatile.Write(ref _clockAhead, Clock.Time + age.TotalSeconds - Now);

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose()
    {
        AudioOutput.IsOpen = false;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var device = GCHandle<SoundDevice>.FromIntPtr(self).Target;
        var block = stackalloc float[BlockFrames * AudioOutput.Channels];

        // What is asked for now is heard once the device has played the buffer before it, which is as long as this one.
        var heardAt = device.Now + Volatile.Read(ref device._clockAhead) + Seconds(totalBytes / BytesPerFrame);
        for (var left = neededBytes / BytesPerFrame; left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            AudioOutput.Mix(new Span<float>(block, frames * AudioOutput.Channels), heardAt);
            SDL_PutAudioStreamData(stream, (nint)block, frames * BytesPerFrame);
            heardAt += Seconds(frames);
        }
    }

    private static double Seconds(int frames) => (double)frames / AudioOutput.SampleRate;
}
