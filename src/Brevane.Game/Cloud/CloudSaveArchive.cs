using System.IO.Compression;
using System.Text;

namespace Brevane.Game.Cloud;

/// <summary>The form of a save in the cloud: a ZIP archive whose one entry is the save text.</summary>
public static class CloudSaveArchive
{
    public const int MaxUnzippedBytes = 64 * 1024 * 1024;

    public static byte[] Zip(string text)
    {
        using var blob = new MemoryStream();
        using (var archive = new ZipArchive(blob, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("zipped.txt").Open())
        {
            entry.Write(Encoding.UTF8.GetBytes(text));
        }

        return blob.ToArray();
    }

    /// <summary>The text of the first entry, whatever its name; null for a blob that is malformed or too large.</summary>
    public static string? Unzip(byte[]? blob)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(blob ?? []));
            if (archive.Entries is not [{ Length: >= 0 and <= MaxUnzippedBytes } first, ..])
            {
                return null;
            }

            // Reading no more than the declared length holds an archive that lies about it to the limit too.
            var text = new byte[first.Length];
            using var entry = first.Open();
            entry.ReadExactly(text);
            return Encoding.UTF8.GetString(text);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
