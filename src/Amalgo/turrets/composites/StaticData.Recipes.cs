
namespace Amalgo.Data;

/// <summary>The shared routine that deals out the slot qualities of a random recipe.</summary>
public sealed partial class StaticData
{
    /// <summary>
    /// number values between levelMin and levelMax that sum to totalLevel, filled from the last entry down to index 2,
    /// then entries 0 and 1. A maximum that cannot reach the total is an authoring fault: every entry is the maximum.
    /// </summary>
    public static int[] GetSomeRandoms(int levelMin, int levelMax, int totalLevel, int number)
    {
        int[] result = new int[Math.Max(number, 0)];
        if (number > 0 && levelMax < totalLevel / number)
        {
            Log.Warn("配方等级输错了，菜鸡");
            Array.Fill(result, levelMax);
            return result;
        }

        if (number <= 1)
        {
            return result;
        }

        int t = totalLevel;
        int n = number;
        while (n > 2)
        {
            int lo = Math.Max(levelMin, t - (levelMax * (n - 1)));
            int hi = Math.Min(levelMax, t - (n - 1));
            int v = Chance.Rules.Range(lo, hi + 1);
            result[n - 1] = v;
            t -= v;
            n--;
        }

        int m = Math.Min(levelMax, t - levelMin);
        result[0] = Chance.Rules.Range(t - m, m + 1);
        result[1] = t - result[0];
        return result;
    }
}
