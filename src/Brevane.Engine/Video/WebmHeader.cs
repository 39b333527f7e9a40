/*
 * Gathers length, picture size, frame rate and the presence of sound in one flat loop over the
 * elements. Containers of interest are entered by leaving the file at the start of their body, so
 * their children come next in the same loop; other bodies are read or skipped whole. Running out
 * of bytes throws EndOfStreamException, which VideoHeader.Read reports as a damaged file, and it
 * also checks the values found.
 */
namespace Brevane.Engine.Video;

/// <summary>Reads the elements that precede the first cluster of a WebM file. Each is an id, a size and a body.</summary>
internal static class WebmHeader
{
    private const double Nanosecond = 1e-9;

    private enum Element : ulong
    {
        Segment = 0x18538067,
        Info = 0x1549A966,
        TimestampScale = 0x2AD7B1,
        Duration = 0x4489,
        Tracks = 0x1654AE6B,
        TrackEntry = 0xAE,
        DefaultDuration = 0x23E383,
        Video = 0xE0,
        Audio = 0xE1,
        PixelWidth = 0xB0,
        PixelHeight = 0xBA,
        Cluster = 0x1F43B675,
    }

    public static VideoHeader Read(Stream file)
    {
        // A tick lasts a million nanoseconds unless the file says otherwise, so 5000 ticks make 5
        // seconds.
        double scale = 1_000_000, ticks = 0, frameTime = 0;
        var header = new VideoHeader("webm", 0, 0, 0, 0, false);
        for (Element id; (id = (Element)ReadVariable(file, keepMarker: true)) != Element.Cluster;)
        {
            var size = (long)ReadVariable(file, keepMarker: false);
            // Seeking past the end would not fail by itself, so the size is checked before any
            // body is skipped.
            if (size > file.Length - file.Position)
            {
                throw new EndOfStreamException();
            }

            switch (id)
            {
                case Element.Segment or Element.Info or Element.Tracks or Element.Video:
                    break;
                case Element.TrackEntry:
                    // Cleared so that one track's frame time is not taken for the next one's.
                    frameTime = 0;
                    break;
                case Element.TimestampScale:
                    scale = ReadNumber(file, size);
                    break;
                case Element.Duration:
                    var bits = ReadNumber(file, size);
                    ticks = size == 4 ? BitConverter.UInt32BitsToSingle((uint)bits) : BitConverter.UInt64BitsToDouble(bits);
                    break;
                case Element.DefaultDuration:
                    frameTime = ReadNumber(file, size) * Nanosecond;
                    break;
                case Element.PixelWidth:
                    // The rate comes from a frame time read earlier in the same track: 40,000,000
                    // ns gives 25. Without one it stays 0, which VideoHeader.Read replaces with
                    // its usual rate.
                    header = header with { Width = (int)ReadNumber(file, size), FrameRate = frameTime > 0 ? 1 / frameTime : 0 };
                    break;
                case Element.PixelHeight:
                    header = header with { Height = (int)ReadNumber(file, size) };
                    break;
                default:
                    header = header with { HasSound = header.HasSound || id == Element.Audio };
                    file.Position += size;
                    break;
            }
        }

        // Multiplied only here, so the duration and the scale may come in either order.
        return header with { Length = ticks * scale * Nanosecond };
    }

    // The zeros before the first set bit say how many more bytes follow.
    private static ulong ReadVariable(Stream file, bool keepMarker)
    {
        var first = ReadNumber(file, 1);
        var more = byte.LeadingZeroCount((byte)first);
        // Ids keep the marker bit, so 0x44 0x89 matches Duration; sizes drop it, so 0x41 0x10
        // means 272.
        return ((keepMarker ? first : first & (0x7FUL >> more)) << (8 * more)) | ReadNumber(file, more);
    }

    private static ulong ReadNumber(Stream file, long size)
    {
        var number = 0UL;
        for (var i = 0; i < size; i++)
        {
            // The highest byte comes first; a size of zero reads nothing and gives 0, as one-byte
            // ids and sizes need.
            number = (number << 8) | (file.ReadByte() is >= 0 and var next ? (uint)next : throw new EndOfStreamException());
        }

        return number;
    }
}
