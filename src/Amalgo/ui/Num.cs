using System.Globalization;

namespace Amalgo.UI;

/// <summary>
/// The one formatter of numbers that players read, invariant culture. At most four decimals, so that the float noise of
/// sums and differences (1.05 - 0.8 is 0.2499999) never reaches the screen, and never an exponent.
/// </summary>
public static class Num
{
    public static string Show(float value)
    {
        float shown = MathF.Round(value, 4);
        return shown == 0 ? "0" : shown.ToString("0.####", CultureInfo.InvariantCulture);
    }

    public static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Show(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A large whole number, in thousands with commas in English ("30,000") and plain in Chinese ("30000").</summary>
    public static string Grouped(long value) =>
        value.ToString(Data.GameMultiLang.CurrentLang == "ch" ? "0" : "#,0", CultureInfo.InvariantCulture);

    /// <summary>A rate as a percentage: 0.35 reads "35%".</summary>
    public static string Percent(float rate) => Show(MathF.Round(rate * 100, 2)) + "%";

    /// <summary>A price with the coin icon of the rich labels.</summary>
    public static string Coins(int value) => "<sprite=7>" + Show(value);
}
