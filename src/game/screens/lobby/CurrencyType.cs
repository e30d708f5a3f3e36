namespace Varnholt;

/// <summary>The amounts that the currency bar shows or redraws.</summary>
[Flags]
public enum CurrencyType
{
    Gold = 1,
    Diamond = 2,
    All = Gold | Diamond,
}
