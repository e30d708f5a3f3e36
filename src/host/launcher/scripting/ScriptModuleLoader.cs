using System.Security.Cryptography;
using System.Text;

/// <summary>The cipher of the module file: AES in CBC mode with PKCS#7 padding, over the whole file.</summary>
public static class ScriptModuleLoader
{
    private const int BlockLength = 16;

    /// <summary>
    /// Decrypts a file into memory; null when it is missing or empty, or the key or IV has the wrong length.
    /// </summary>
    /// <param name="iv">When empty, the start of the key serves.</param>
    /// <exception cref="CryptographicException">The key is wrong, or the file is damaged.</exception>
    public static MemoryStream? AesDecrypt(string path, string? key, string? iv) =>
        AesDecrypt(FileUtils.ReadFileByBytes(path)?.ToArray() ?? [], key, iv);

    /// <summary>Decrypts the bytes of a file, in the same way.</summary>
    public static MemoryStream? AesDecrypt(byte[] encrypted, string? key, string? iv)
    {
        using var cipher = CreateCipher(key, iv);
        return cipher is null || encrypted.Length == 0
            ? null
            : new MemoryStream(cipher.DecryptCbc(encrypted, cipher.IV));
    }

    /// <summary>Makes the contents of a module file; null when the key or IV has the wrong length.</summary>
    public static byte[]? AesEncrypt(byte[] module, string? key, string? iv)
    {
        using var cipher = CreateCipher(key, iv);
        return cipher?.EncryptCbc(module, cipher.IV);
    }

    private static Aes? CreateCipher(string? key, string? iv)
    {
        if (key is not { Length: 16 or 24 or 32 } || iv is { Length: > 0 and < BlockLength })
            return null;

        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        cipher.IV = Encoding.UTF8.GetBytes(string.IsNullOrEmpty(iv) ? key[..BlockLength] : iv);
        return cipher;
    }
}
