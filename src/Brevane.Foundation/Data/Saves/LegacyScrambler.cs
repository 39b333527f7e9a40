using System.Text;

namespace Brevane.Foundation.Data.Saves;

/// <summary>Opens the scrambled parts that saves held up to version 10. They are read, never written.</summary>
internal static class LegacyScrambler
{
    private const string Prefix = "SZL";

    /// <summary>A part that is not scrambled comes back as it is.</summary>
    public static string Unscramble(string part)
    {
        if (!part.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return part;
        }

        var cipher = Convert.FromBase64String(part[Prefix.Length..]);
        return Encoding.UTF8.GetString(Crypto.Decrypt(cipher, CipherSettings.LegacySavePassword));
    }
}
