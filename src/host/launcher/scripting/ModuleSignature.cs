using System.Security.Cryptography;

/// <summary>The detached signature of an encrypted module file: ECDSA on P-256 over SHA-256, in DER.</summary>
public static class ModuleSignature
{
    public const string Suffix = ".sig";

    private const DSASignatureFormat Format = DSASignatureFormat.Rfc3279DerSequence;

    public static byte[] Sign(byte[] moduleFile, ECDsa privateKey) =>
        privateKey.SignData(moduleFile, HashAlgorithmName.SHA256, Format);

    /// <summary>A key's public half, as <see cref="ModuleSettings.publicKey"/> holds it.</summary>
    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static bool IsOnCurve(ECDsa key) =>
        key.ExportParameters(includePrivateParameters: false).Curve.Oid?.Value
        == ECCurve.NamedCurves.nistP256.Oid.Value;

    /// <summary>
    /// Whether the holder of a key signed exactly these bytes. A missing or malformed key proves nothing.
    /// </summary>
    public static bool Verifies(byte[] moduleFile, byte[] signature, string? publicKey)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey ?? ""), out _);
            return IsOnCurve(key) && key.VerifyData(moduleFile, signature, HashAlgorithmName.SHA256, Format);
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return false;
        }
    }
}
