/*
 * Turns the bytes of a RIFF/WAVE file into a SampleBuffer of floats. Decode checks the header, has
 * Chunk find the format and the sample data, and turns down what it cannot read with an
 * InvalidDataException. It then appends the samples in file order, so the channels stay
 * interleaved.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Brevane.Engine.Audio;

/// <summary>Reads uncompressed WAV files.</summary>
internal static class WavFile
{
    private const int Integer = 1;
    private const int FloatingPoint = 3;
    private const int Extensible = 0xFFFE;

    public static SampleBuffer Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("this is not a WAV file");
        }

        var format = Chunk(file, "fmt "u8, minimumSize: 16);
        var data = Chunk(file, "data"u8, minimumSize: 0);
        int encoding = ReadUInt16LittleEndian(format);
        // An extensible format holds its real encoding in the first two bytes of a field at offset
        // 24, so it takes 26 bytes to read it.
        encoding = encoding == Extensible && format.Length >= 26 ? ReadUInt16LittleEndian(format[24..]) : encoding;
        int channels = ReadUInt16LittleEndian(format[2..]);
        var rate = ReadInt32LittleEndian(format[4..]);
        var width = ReadUInt16LittleEndian(format[14..]) / 8;
        if (channels == 0 || rate <= 0 || (encoding, width) is not ((Integer, >= 1 and <= 4) or (FloatingPoint, 4)))
        {
            throw new InvalidDataException("only uncompressed WAV of 8 to 32 bits is supported");
        }

        // 400 bytes of 16-bit stereo make 400 / 2 / 2 = 100 samples a channel.
        var buffer = new SampleBuffer(rate, channels, data.Length / width / channels);
        for (; data.Length >= width; data = data[width..])
        {
            buffer.Append([encoding == FloatingPoint ? ReadSingleLittleEndian(data) : IntegerSample(data[..width])]);
        }

        return buffer;
    }

    // Only the top sixteen bits are kept, and they come last.
    private static float IntegerSample(ReadOnlySpan<byte> sample) =>
        sample.Length == 1 ? (sample[0] - 128) / 128f : ReadInt16LittleEndian(sample[^2..]) / 32768f;

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id, int minimumSize)
    {
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // Capping the stated size at what is left lets a file that ends early still yield the
            // samples it has.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id) && size >= minimumSize)
            {
                return rest.Slice(8, size);
            }

            // Chunks are padded to an even length, so one of 5 bytes is passed by 8 + 5 + 1 = 14.
            // The cap covers a last chunk without its padding.
            rest = rest[Math.Min(rest.Length, 8 + size + (size & 1))..];
        }

        throw new InvalidDataException("the WAV file is cut short");
    }
}
