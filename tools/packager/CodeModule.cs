/*
 * Encrypts a built game's assembly with the key and IV from that build's own settings, and signs
 * the result. The constructor reads and encrypts once, so Sign works on the same bytes that
 * Encrypted hands out. Settings or keys that cannot be used end in a PackagingException whose
 * message names the file concerned.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Varnholt.Packager;

/// <summary>A build's game assembly, encrypted with that build's settings.</summary>
internal sealed class CodeModule
{
    private const string GameAssembly = "Varnholt.Game.dll";

    private readonly ModuleSettings settings;

    public CodeModule(string build)
    {
        // Only malformed JSON and cryptographic failures are reworded as unfit settings; an absent
        // assembly surfaces as the file error that it is.
        try
        {
            settings = ModuleSettings.Read(build, GameConfig.methodName);
            var assembly = File.ReadAllBytes(Path.Combine(build, GameAssembly));
            Encrypted =
                ScriptModuleLoader.AesEncrypt(assembly, settings.key, settings.iv)
                ?? throw new CryptographicException("It needs a key of 32 characters and an IV of 16.");
        }
        catch (Exception error) when (error is JsonException or CryptographicException)
        {
            throw new PackagingException($"The build's {ModuleSettings.FileName} is unfit. {error.Message}");
        }
    }

    public static string FileName => GameConfig.methodName + Global.strHotFixFileSuffix;

    public byte[] Encrypted { get; }

    /// <summary>Signs the module, but only with a key whose signature the build would accept.</summary>
    public byte[] Sign(string privateKeyFile)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportFromPem(File.ReadAllText(privateKeyFile));
            // A key that imports but lies on another curve is thrown into the catch below, and so
            // gets the same message as an unreadable one.
            if (!ModuleSignature.IsOnCurve(key))
                throw new CryptographicException();

            var signature = ModuleSignature.Sign(Encrypted, key);
            // Checking against the build's own public key catches a valid key of the wrong pair.
            return ModuleSignature.Verifies(Encrypted, signature, settings.publicKey)
                ? signature
                : throw new PackagingException(
                    $"The build does not trust this key. For that, its {ModuleSettings.FileName} needs\n"
                        + $"\"publicKey\": \"{ModuleSignature.PublicKeyOf(key)}\""
                );
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            throw new PackagingException($"{privateKeyFile} holds no P-256 private key.");
        }
    }
}
