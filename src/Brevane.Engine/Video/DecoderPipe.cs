using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Brevane.Engine.Video;

/// <summary>
/// Runs ffmpeg from a thread of its own and cuts its output into equal blocks. The queue is bounded, so the child simply
/// waits while the game is paused; if the game is killed, the broken pipe ends the child.
/// </summary>
internal sealed class DecoderPipe : IDisposable
{
    private readonly VideoClip _clip;
    private readonly Output _output;
    private readonly BlockingCollection<Block> _blocks;
    private readonly CancellationTokenSource _closing = new();

    // Buffers of one size that a decoder left, for the next: an interview starts a clip every few seconds, and each
    // would otherwise allocate its pictures again. Unlike the shared pool's, they are few. Buffers this large live
    // outside the collected heap, and those that are not kept are freed at once.
    internal const long ReserveBytes = 24 << 20;
    private const int ReserveSmallest = 1 << 20;
    private static readonly Stack<Memory<byte>> Reserve = new();

    // The decoder's own buffers, which blocks go back to.
    private readonly ConcurrentQueue<Memory<byte>> _spare = new();

    // The buffers outside the heap that this decoder took, freed once both its thread and its player are done with it.
    private readonly List<Memory<byte>> _owned = [];
    private int _users = 2;
    private volatile string? _failure;

    static DecoderPipe() => StaticState.OnReset(ReleaseReserve);

    public DecoderPipe(VideoClip clip, Output output, double start, bool loop)
    {
        (_clip, _output) = (clip, output);
        _blocks = new BlockingCollection<Block>(output.QueueLength);
        new Thread(() => Run(start, loop)) { IsBackground = true, Name = "Video decoder" }.Start();
    }

    /// <summary>Whether a block waits, or none will ever come.</summary>
    public bool IsReady => _blocks.Count > 0 || _blocks.IsAddingCompleted;

    public bool IsFinished => _blocks.IsCompleted;

    /// <summary>Why decoding ended early, if it did.</summary>
    public string? Failure => _failure;

    public static string Number(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    public Block? Take(bool wait = false) => _blocks.TryTake(out var block, wait ? Timeout.Infinite : 0) ? block : null;

    public void Dispose()
    {
        if (_closing.IsCancellationRequested)
        {
            return;
        }
        _closing.Cancel();
        while (Take() is { } block)
        {
            block.Recycle();
        }

        if (_output.BlockSize >= ReserveSmallest)
        {
            KeepSpareBuffers();
        }
        Release();
    }

    private void KeepSpareBuffers()
    {
        lock (Reserve)
        {
            while (_spare.TryDequeue(out var buffer))
            {
                if (Reserve.TryPeek(out var kept) && kept.Length != buffer.Length)
                {
                    ClearReserve();
                }
                if ((Reserve.Count + 1L) * buffer.Length <= ReserveBytes)
                {
                    Reserve.Push(buffer);
                    lock (_owned)
                    {
                        _owned.Remove(buffer);
                    }
                }
            }
        }
    }

    /// <summary>Lets go of the buffers that decoders left for the next clip.</summary>
    public static void ReleaseReserve()
    {
        lock (Reserve)
        {
            ClearReserve();
        }
    }

    private static void ClearReserve()
    {
        while (Reserve.TryPop(out var buffer))
        {
            UnmanagedBlock.Free(buffer);
        }
    }

    private Memory<byte> NewBuffer()
    {
        if (_spare.TryDequeue(out var spare))
        {
            return spare;
        }
        if (_output.BlockSize < ReserveSmallest)
        {
            return new byte[_output.BlockSize];
        }
        lock (Reserve)
        {
            // Buffers of another size are of no use to the clips now playing.
            if (Reserve.TryPeek(out var kept) && kept.Length != _output.BlockSize)
            {
                ClearReserve();
            }
            var buffer = Reserve.TryPop(out var reserved) ? reserved : new UnmanagedBlock(_output.BlockSize).Memory;
            lock (_owned)
            {
                _owned.Add(buffer);
            }
            return buffer;
        }
    }

    // The last to let go frees the buffers that were not kept for the next decoder: those left in the queue, those in
    // the player's hands when it closed, and the one that this thread was filling.
    private void Release()
    {
        if (Interlocked.Decrement(ref _users) != 0)
        {
            return;
        }
        lock (_owned)
        {
            foreach (var buffer in _owned)
            {
                UnmanagedBlock.Free(buffer);
            }
            _owned.Clear();
        }
    }

    private static void Kill(Process child)
    {
        try
        {
            child.Kill();
        }
        catch (Win32Exception)
        {
            // It is already on its way out.
        }
    }

    private void Run(double start, bool loop)
    {
        try
        {
            // Each lap of a loop is a new child, started while the queue still holds the end of the last one.
            for (var lap = 0; _failure is null && (lap == 0 || loop); lap++)
            {
                Decode(lap == 0 ? start : 0, lap * _clip.Length);
            }
        }
        catch (Exception error) when (error is Win32Exception or IOException or OperationCanceledException)
        {
            _failure = error.Message;
        }
        finally
        {
            _blocks.CompleteAdding();
            Release();
        }
    }

    private void Decode(double start, double lapStart)
    {
        using var child = Process.Start(Command(start))!;
        using var killer = _closing.Token.Register(() => Kill(child));
        using var output = child.StandardOutput.BaseStream;
        using var errors = child.StandardError;
        var complaints = errors.ReadToEndAsync();
        var count = 0;
        while (true)
        {
            var bytes = NewBuffer();
            var size = output.ReadAtLeast(bytes.Span[.._output.BlockSize], _output.BlockSize, throwOnEndOfStream: false);
            if (size == 0)
            {
                _spare.Enqueue(bytes);
                break;
            }

            _blocks.Add(new Block(bytes, size, lapStart + start + (count++ * _output.BlockSeconds), _spare), _closing.Token);
        }

        child.WaitForExit();
        _closing.Token.ThrowIfCancellationRequested();
        if (child.ExitCode != 0 || (count == 0 && start == 0))
        {
            _failure = complaints.Result.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .FirstOrDefault("the decoder stopped");
        }
    }

    // Naming the format and the protocol keeps a crafted file from making the decoder open anything else.
    private ProcessStartInfo Command(double start) => new(_clip.Decoder,
    [
        "-nostdin", "-loglevel", "error", "-threads", "2", "-protocol_whitelist", "file", "-f", _clip.Header.Demuxer,
        "-ss", Number(start), "-i", "file:" + _clip.FullPath, "-t", Number(_clip.Length - start), .. _output.Arguments, "pipe:1",
    ])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        CreateNoWindow = true,
    };

    /// <summary>What the decoder is to write, and how that divides into blocks.</summary>
    public sealed record Output(string[] Arguments, int BlockSize, double BlockSeconds, int QueueLength);

    /// <summary>A picture or a stretch of sound. Its time runs on through the laps of a loop.</summary>
    public readonly record struct Block(Memory<byte> Buffer, int Size, double Time, ConcurrentQueue<Memory<byte>> Spare)
    {
        public ReadOnlySpan<byte> Bytes => Buffer.Span[..Size];

        /// <summary>Gives the buffer back to its decoder for another block.</summary>
        public void Recycle() => Spare.Enqueue(Buffer);
    }
}
