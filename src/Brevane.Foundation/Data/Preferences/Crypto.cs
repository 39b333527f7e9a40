using System.Security.Cryptography;

namespace Brevane.Foundation.Data.Preferences;

/// <summary>The cipher of secured preferences. It deters casual editing; its parameters are a stored format.</summary>
public static class Crypto
{
    private const int Iterations = 2;
    private const int KeyBytes = 32;
    private const int VectorBytes = 16;

    public static byte[] Encrypt(byte[] plain, string password)
    {
        using var aes = CreateCipher(password);
        return aes.EncryptCbc(plain, aes.IV);
    }

    /// <exception cref="CryptographicException">The bytes were not encrypted with this password.</exception>
    public static byte[] Decrypt(byte[] cipher, string password)
    {
        using var aes = CreateCipher(password);
        return aes.DecryptCbc(cipher, aes.IV);
    }

    private static Aes CreateCipher(string password)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            password, CipherSettings.Salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + VectorBytes);
        var aes = Aes.Create();
        aes.Key = derived[..KeyBytes];
        aes.IV = derived[KeyBytes..];
        return aes;
    }
}
