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

    /// <summary>A count of waves: "1 wave", "12 waves", "12波".</summary>
    public static string Waves(int count) =>
        Data.GameMultiLang.Format(count == 1 ? "WAVES_ONE" : "WAVES_MANY", Show(count));

    /// <summary>A label and its value: "Score: 1300", "得分：1300".</summary>
    public static string Labelled(string label, string value) =>
        Data.GameMultiLang.Format("LABEL_VALUE", label, value);

    /// <summary>Whole numbers as a sentence lists them: "6, 16 and 26", "6、16、26".</summary>
    public static string List(IReadOnlyList<int> values)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0)
            {
                text.Append(Data.GameMultiLang.Text(i == values.Count - 1 ? "LIST_LAST" : "LIST_NEXT"));
            }

            text.Append(Show(values[i]));
        }

        return text.ToString();
    }

    /// <summary>A rate as a percentage: 0.35 reads "35%".</summary>
    public static string Percent(float rate) => Show(MathF.Round(rate * 100, 2)) + "%";

    /// <summary>A price with the coin icon of the rich labels.</summary>
    public static string Coins(int value) => "<sprite=7>" + Show(value);
}
