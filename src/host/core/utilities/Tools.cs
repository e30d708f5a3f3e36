using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>Identifiers, hashes, random picks, text checks and other odds and ends.</summary>
public static partial class Tools
{
    public static ulong GetGuidUI64()
    {
        var hash = 0x2AAAAAAAAAAAAB67UL;
        foreach (var character in Guid.NewGuid().ToString())
            hash = unchecked((hash + character) * 0x2AAAAAAAAAAAAB6FUL);
        return hash;
    }

    /// <summary>The name of the package's sub-folder, which the update server knows it by on every platform.</summary>
    public static string GetPlatformDefines() => "Android";

    public static bool IsEmailValid(string strEmail) => Email().IsMatch(strEmail);

    public static bool IsPhoneNumberValid(string strPhoneNumber) => PhoneNumber().IsMatch(strPhoneNumber);

    public static bool IsChinese(string str) => Ideographs().IsMatch(str);

    public static bool IsChineseOrLetterOrNumber(string str) => IdeographsLettersAndDigits().IsMatch(str);

    public static int GetIntSomeBit(int src, int mask) => (src >> mask) & 1;

    public static int SetIntSomeBit(ref int src, int mask, bool flag) =>
        src = TavrelFramework.MathUtils.SetBit(src, mask, flag);

    /// <summary>The MD5 of the text's ASCII bytes, in lower case.</summary>
    public static string GetStringMd5(string stringMessage) =>
        Md5Hex.Of(Encoding.ASCII.GetBytes(stringMessage)).ToLowerInvariant();

    /// <summary>The MD5 of the rest of the stream, in lower case; empty when it cannot be read.</summary>
    public static string GetMemoryFileHash(MemoryStream? stream)
    {
        try
        {
            return stream is null ? "" : Md5Hex.Of(stream).ToLowerInvariant();
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
            return "";
        }
    }

    /// <summary>The MD5 of a file, in upper case; empty when it cannot be read.</summary>
    public static string GetFileHashAndSize(string fileName, out long size)
    {
        size = 0;
        try
        {
            using Stream? bytes = File.Exists(fileName) ? File.OpenRead(fileName) : FileUtils.ReadFileByBytes(fileName);
            size = bytes?.Length ?? 0;
            return bytes is null ? "" : Md5Hex.Of(bytes);
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
            return "";
        }
    }

    public static object?[]? MergerArray(object?[]? first, object?[]? second) =>
        first is null || second is null ? first ?? second : [.. first, .. second];

    /// <summary>Draws n different values from start to end inclusive; null when there are not that many.</summary>
    public static int[]? GetNoRepeatRandom(int start, int end, int n)
    {
        if (n <= 0 || n > end - start + 1)
            return null;

        var pool = Enumerable.Range(start, end - start + 1).ToArray();
        var drawn = new int[n];
        for (var i = 0; i < n; i++)
        {
            var remaining = pool.Length - i;
            var pick = Global.Srand.Next() % remaining;
            drawn[i] = pool[pick];
            pool[pick] = pool[remaining - 1];
        }
        return drawn;
    }

    /// <summary>From min up to, but not including, max.</summary>
    public static int GetRandom(int min, int max) => Global.Srand.Next(min, max);

    public static float GetRandom(float min, float max) => (float)(min + (max - min) * Global.Srand.NextDouble());

    public static bool IsConnectNet() => Application.Device.Reachability != Reachability.NotReachable;

    public static bool IsWifiConnect() => Application.Device.Reachability == Reachability.LocalNetwork;

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x" in front.</summary>
    public static Color HexToColor(string strHex)
    {
        var digits = strHex.Replace("0x", "").Replace("#", "");
        var value = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var rgba = digits.Length == 8 ? value : (value << 8) | 0xFF;
        return Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    public static void SetTimeScaleZero() => Time.Scale = 0;

    public static void ResetTimeScale() => Time.Scale = 1;

    public static float GetTimeScale() => Time.Scale;

    public static void SetLayer(Node node, int layer, bool includeChild) =>
        LayerDefine.SetLayer(node, layer, includeChild);

    public static string ListToString<T>(List<T>? list) => string.Concat(list?.Select(item => $"{item}\r\n") ?? []);

    [GeneratedRegex(
        @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$"
    )]
    private static partial Regex Email();

    [GeneratedRegex(@"^1[3456789]\d{9}$")]
    private static partial Regex PhoneNumber();

    [GeneratedRegex(@"^[\u4e00-\u9fa5]+$")]
    private static partial Regex Ideographs();

    [GeneratedRegex(@"^[a-zA-Z0-9\u4e00-\u9fa5]+$")]
    private static partial Regex IdeographsLettersAndDigits();
}
