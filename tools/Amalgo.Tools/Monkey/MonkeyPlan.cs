using Amalgo.Data;

namespace Amalgo.Tools.Monkey;

/// <summary>What one seed of the monkey plays: a mode taken in turn from every level, a speed, and now and then rules.</summary>
public sealed record MonkeyPlan(ulong Seed, int Mode, int Speed, RuleName[] Rules)
{
    public static MonkeyPlan For(ulong seed, IReadOnlyList<int> modes)
    {
        var chance = new Chance(seed * 0x9E3779B97F4A7C15UL);
        int mode = modes[(int)(seed % (ulong)modes.Count)];
        int speed = 1 + (int)(seed / (ulong)modes.Count % 3);
        RuleName[] all = Enum.GetValues<RuleName>();
        var rules = new List<RuleName>();
        if (chance.Value < 0.5f)
        {
            int count = chance.Range(1, 4);
            while (rules.Count < count)
            {
                RuleName rule = all[chance.Range(0, all.Length)];
                if (!rules.Contains(rule))
                {
                    rules.Add(rule);
                }
            }
        }

        return new MonkeyPlan(seed, mode, speed, [.. rules]);
    }

    public override string ToString() =>
        $"seed {Seed}, mode {Mode}, speed {Speed}, rules [{string.Join(' ', Rules)}]";
}
