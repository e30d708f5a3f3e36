namespace Varnholt;

/// <summary>The languages that the game tells apart when it picks a text column and a font.</summary>
public enum Language
{
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}
