/*
 * Scales a byte count by powers of 1024 and writes it the same way in every culture.
 */
namespace Brevane.Foundation.Data.Bundles;

/// <summary>Writes byte counts for people.</summary>
public static class ByteHelper
{
    public static string FormatFileSize(ulong bytes, bool showDecimal)
    {
        if (bytes < 1024)
        {
            return FormattableString.Invariant($"{bytes} B");
        }
        // 1536 has Log2 10, giving exponent 1 and "1.50KB"; the largest ulong gives 63 / 10 = 6,
        // the last letter.
        var exponent = BitOperations.Log2(bytes) / 10;
        var value = Math.Round(bytes / Math.Pow(1024, exponent), showDecimal ? 2 : 0, MidpointRounding.AwayFromZero);
        var number = value.ToString(showDecimal ? "F2" : "F0", System.Globalization.CultureInfo.InvariantCulture);
        return $"{number}{"KMGTPE"[exponent - 1]}B";
    }
}
