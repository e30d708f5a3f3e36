using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// Small text formats, tolerant conversions and rewrites. It keeps no state, so any thread may use it.
/// </summary>
public static partial class StringUtils
{
    public static string LinkText(params ReadOnlySpan<string?> texts) => string.Concat(texts);

    public static string AddText(string? str1, string? str2) => str1 + str2;

    public static string GetColor(object? sText, string? sColor) => $"[{sColor}]{sText}[-]";

    public static string GetBraceText(string? str) => $"({str})";

    public static string GetPerText(string? str) => $"{str}%";

    public static string GetBracketsText(string? sCur, string? sMax) => $"({sCur}/{sMax})";

    public static string GetBracketsText(int sCur, int sMax) => $"({sCur}/{sMax})";

    public static string GetBracketsText(string? sStr) => $"[{sStr}]";

    public static string GetDivideText(string? sCur, string? sMax) => $"{sCur}/{sMax}";

    public static string GetDivideText(int sCur, int sMax) => $"{sCur}/{sMax}";

    public static string GetColonText(string? sPre, string? sStd) => $"{sPre}:{sStd}";

    public static bool StringToBool(string? str) => Parse(str, whenEmpty: false, nameof(StringToBool));

    public static int StringToInt(string? str) => Parse(str, Global.INVALID_INT, nameof(StringToInt));

    public static uint StringToUInt(string? str) => Parse(str, Global.INVALID_UINT, nameof(StringToUInt));

    public static long StringToLong(string? str) => Parse(str, Global.INVALID_LONG, nameof(StringToLong));

    public static ulong StringToULong(string? str) => Parse(str, Global.INVALID_ULONG, nameof(StringToULong));

    public static float StringToFloat(string? str) => Parse(str, Global.INVALID_FLOAT, nameof(StringToFloat));

    public static double StringToDouble(string? str) =>
        Parse<double>(str, Global.INVALID_FLOAT, nameof(StringToDouble));

    /// <summary>Reads "x,y,z". Any other number of parts gives the zero vector.</summary>
    public static Vector3 StringToVector3(string str)
    {
        return str.Split(',') is [var x, var y, var z] ? new Vector3(Read(x), Read(y), Read(z)) : Vector3.Zero;

        static float Read(string part) => (float)double.Parse(part, CultureInfo.InvariantCulture);
    }

    public static string[] StringSplit(string strSource, string strSplit) => strSource.Split(strSplit);

    /// <summary>Replaces %1, %2 and so on by the parameters. A null parameter leaves its placeholder.</summary>
    public static string FormatString(string? sTargetStr, params ReadOnlySpan<object?> parameters)
    {
        var text = new StringBuilder(sTargetStr);

        // From the highest down, or %1 would eat the start of %12.
        for (var number = parameters.Length; number >= 1; number--)
        {
            if (parameters[number - 1] is { } parameter)
                text.Replace($"%{number}", parameter.ToString());
        }
        return text.ToString();
    }

    public static string FormatString(string? sTargetStr, List<string?> parameters) =>
        FormatString(sTargetStr, [.. parameters.Cast<object?>()]);

    public static bool IsNumber(string? key) => key is not null && Digits().IsMatch(key);

    /// <summary>An optional sign and any number of digits, none included.</summary>
    public static bool IsInt(string value) => SignedDigits().IsMatch(value);

    public static bool IsValidTabString(string? str) => str is not (null or "" or "-1");

    public static string TransformString(string str) => str.Replace("&n", "\n").Replace("&r", " ");

    public static string GetTargetStr(string str) =>
        str.Replace("#$", "<").Replace("$#", ">").Replace(' ', '\u00A0').Replace("\\n", "\n");

    public static string RemoveStringBlankSpace(string str) => string.Concat(str.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>The text between two marks; empty when either is missing.</summary>
    public static string MidStrEx(string sourse, string startstr, string endstr)
    {
        try
        {
            return sourse.Split(startstr, 2) is [_, var rest] && rest.Split(endstr, 2) is [var middle, _] ? middle : "";
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
            return "";
        }
    }

    public static string GetMd5Str(string str) => Md5Hex.Of(Encoding.UTF8.GetBytes(str));

    public static string IntToBase64String(int value) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(value.ToString(CultureInfo.InvariantCulture)));

    public static int Base64StringToInt(string? base64String)
    {
        var bytes = new byte[base64String?.Length ?? 0];
        return base64String is not null && Convert.TryFromBase64String(base64String, bytes, out var length)
            ? StringToInt(Encoding.UTF8.GetString(bytes, 0, length))
            : 0;
    }

    /// <summary>Empty text gives <paramref name="whenEmpty"/>; bad text is logged and gives zero.</summary>
    private static T Parse<T>(string? text, T whenEmpty, string conversion)
        where T : struct, IParsable<T>
    {
        if (string.IsNullOrEmpty(text))
            return whenEmpty;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value) && IsInRange(value))
            return value;

        LogUtils.LogError($"{conversion} error from {text}");
        return default;
    }

    // A number too large for a floating-point type parses as infinity.
    private static bool IsInRange<T>(T value) =>
        value switch
        {
            float number => float.IsFinite(number),
            double number => double.IsFinite(number),
            _ => true,
        };

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex Digits();

    [GeneratedRegex(@"^[+-]?\d*$")]
    private static partial Regex SignedDigits();
}
