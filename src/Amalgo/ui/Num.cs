using System.Globalization;

namespace Amalgo.UI;

/// <summary>The one formatter of numbers that players read: shortest exact form, invariant culture.</summary>
public static class Num
{
    public static string Show(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Show(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A rate as a percentage: 0.35 reads "35%".</summary>
    public static string Percent(float rate) => Show(MathF.Round(rate * 100, 2)) + "%";

    /// <summary>A price with the coin icon of the rich labels.</summary>
    public static string Coins(int value) => "<sprite=7>" + Show(value);
}
