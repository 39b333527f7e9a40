/*
 * Works out a clip's length, upright size, frame rate and whether it has sound by walking the
 * file's nested boxes. Read drives it: Find descends a path of types through Children, and Bytes
 * fetches the fields at fixed offsets. Every read seeks first, so the stream must be seekable, and
 * its position is left changed.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Brevane.Engine.Video;

/// <summary>Reads the movie box of an MP4 file. A box is a size, a four-letter type, and data or more boxes.</summary>
internal static class Mp4Header
{
    /// <summary>
    /// Returns null without a video track or a complete media box, but throws EndOfStreamException
    /// if a box it looks up by path is missing.
    /// </summary>
    public static VideoHeader? Read(Stream file)
    {
        var whole = new Box(0, file.Length);
        var movie = Find(file, whole, "moov");
        var tracks = Children(file, movie, "trak").ToLookup(track => Text(Bytes(file, Find(file, track, "mdia", "hdlr"), 8, 4)));

        // The media box of a file that was cut short overruns the file, and so is not found.
        if (!tracks.Contains("vide") || !Children(file, whole, "mdat").Any())
        {
            return null;
        }

        var video = tracks["vide"].First();
        // The sample count follows the version, flags and common sample size. Each sample is one
        // frame, so 300 over 10 seconds give a rate of 30.
        var frames = ReadUInt32BigEndian(Bytes(file, Find(file, video, "mdia", "minf", "stbl", "stsz"), 8, 4));
        var frameRate = frames / Duration(file, Find(file, video, "mdia", "mdhd"));

        // The track header ends with a transform of nine numbers, the width and the height.
        var trackHeader = Find(file, video, "tkhd");
        // Counting back from the end avoids the earlier fields, whose sizes depend on the box's
        // version.
        var shape = Bytes(file, trackHeader, trackHeader.End - trackHeader.Start - 44, 44).AsSpan();
        // Both are 16.16 fixed-point numbers, of which the upper half is the whole part. A
        // transform that starts with 0 is a quarter turn, so 1920 by 1080 then becomes 1080 by
        // 1920.
        var (width, height) = (ReadUInt16BigEndian(shape[36..]), ReadUInt16BigEndian(shape[40..]));
        (width, height) = ReadInt32BigEndian(shape) == 0 ? (height, width) : (width, height);
        var length = Duration(file, Find(file, movie, "mvhd"));
        return new VideoHeader("mp4", length, width, height, frameRate, tracks.Contains("soun"));
    }

    /// <summary>
    /// Divides units by units per second: 9000 at 600 is 15 seconds. Version 1 has 64-bit dates and
    /// duration, which moves both fields further back.
    /// </summary>
    private static double Duration(Stream file, Box header)
    {
        var body = Bytes(file, header, 0, 32).AsSpan();
        return body[0] == 1
            ? (double)ReadUInt64BigEndian(body[24..]) / ReadUInt32BigEndian(body[20..])
            : (double)ReadUInt32BigEndian(body[16..]) / ReadUInt32BigEndian(body[12..]);
    }

    private static Box Find(Stream file, Box parent, params string[] path) =>
        path.Aggregate(parent, (box, type) => Children(file, box, type).FirstOrDefault() ?? throw new EndOfStreamException());

    private static IEnumerable<Box> Children(Stream file, Box parent, string type)
    {
        for (var rest = parent; rest.End - rest.Start >= 8;)
        {
            var head = Bytes(file, rest, 0, 8);
            var (size, headSize) = ReadUInt32BigEndian(head) switch
            {
                0 => (rest.End - rest.Start, 8),
                1 => (ReadInt64BigEndian(Bytes(file, rest, 8, 8)), 16),
                var stated => (stated, 8),
            };
            // A size below its own header could keep the walk from advancing, and one beyond the
            // parent means a cut or damaged box; either ends the search.
            if (size < headSize || size > rest.End - rest.Start)
            {
                yield break;
            }

            if (Text(head.AsSpan(4)) == type)
            {
                // The box handed out covers the contents alone, so offsets elsewhere count from
                // after the header.
                yield return new Box(rest.Start + headSize, rest.Start + size);
            }

            rest = rest with { Start = rest.Start + size };
        }
    }

    private static byte[] Bytes(Stream file, Box box, long offset, int count)
    {
        var bytes = new byte[count];
        file.Position = box.Start + offset;
        file.ReadExactly(bytes);
        return bytes;
    }

    private static string Text(ReadOnlySpan<byte> letters) => System.Text.Encoding.Latin1.GetString(letters);

    /// <summary>
    /// Absolute file positions, with the end exclusive.
    /// </summary>
    private sealed record Box(long Start, long End);
}
