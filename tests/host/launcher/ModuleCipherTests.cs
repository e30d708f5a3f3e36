namespace Varnholt.Tests;

/// <summary>Decrypting the code module.</summary>
public class ModuleCipherTests
{
    private const string Key = "0123456789abcdefghijklmnopqrstuv";

    // "module" under that key and the IV "0123456789abcdef", as made by another implementation of the cipher.
    private static readonly byte[] Encrypted = Convert.FromHexString("d38460d813884e4339525a8607764fb9");

    [Theory]
    [InlineData(Key, "0123456789abcdef", "module")]
    [InlineData(Key, "", "module")]
    [InlineData(Key, "0123456789ab", null)]
    [InlineData("0123456789abcdefghij", "", null)]
    [InlineData(null, "", null)]
    public void A_module_is_decrypted_when_key_and_iv_have_a_fit_length(string? key, string iv, string? text)
    {
        using var module = ScriptModuleLoader.AesDecrypt(Encrypted, key, iv);

        Assert.Equal(text, module is null ? null : new StreamReader(module).ReadToEnd());
    }
}
