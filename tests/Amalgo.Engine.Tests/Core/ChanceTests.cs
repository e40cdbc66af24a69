/*
 * Checks the seeded random source: equal seeds replay equal draws, the Rules and Looks streams do
 * not disturb each other, and ranged draws keep their bounds. Chance.Rules and Chance.Looks are
 * class-wide, so a test that draws from them first reseeds with SeedAll or opens a HeadlessHost.
 * The range tests build a Chance of their own instead.
 */
namespace Amalgo.Engine.Tests;

public class ChanceTests
{
    static uint[] Draw(Chance chance, int count)
    {
        var values = new uint[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = chance.NextUInt();
        }

        return values;
    }

    [Fact]
    public void One_seed_replays_both_streams_and_the_two_streams_differ()
    {
        Chance.SeedAll(42);
        uint[] rules = Draw(Chance.Rules, 50);
        uint[] looks = Draw(Chance.Looks, 50);

        Chance.SeedAll(42);
        Assert.Equal(rules, Draw(Chance.Rules, 50));
        Assert.Equal(looks, Draw(Chance.Looks, 50));
        Assert.NotEqual(rules, looks);

        Chance.SeedAll(43);
        Assert.NotEqual(rules, Draw(Chance.Rules, 50));
    }

    [Fact]
    public void Drawing_for_looks_never_changes_what_the_rules_draw()
    {
        Chance.SeedAll(7);
        uint[] quiet = Draw(Chance.Rules, 20);

        Chance.SeedAll(7);
        var noisy = new uint[20];
        for (int i = 0; i < noisy.Length; i++)
        {
            // Before rules draw i come i looks draws, so a single shared stream would part from
            // the quiet run at the second value.
            Draw(Chance.Looks, i);
            noisy[i] = Chance.Rules.NextUInt();
        }

        Assert.Equal(quiet, noisy);
    }

    [Fact]
    public void A_new_run_starts_from_the_same_streams_whatever_the_last_one_drew()
    {
        uint first;
        using (new HeadlessHost())
        {
            first = Chance.Rules.NextUInt();
            Chance.Looks.NextUInt();
            Draw(Chance.Rules, 10);
        }

        using (new HeadlessHost())
        {
            // The first run took eleven rules draws, so a stream carried over would give its
            // twelfth here.
            Assert.Equal(first, Chance.Rules.NextUInt());
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_ranges_reach_every_value_from_min_up_to_but_not_max(int min, int max)
    {
        var chance = new Chance(0);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++)
        {
            int v = chance.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // From -2 up to 2 there are four values: -2, -1, 0 and 1.
        Assert.Equal(max - min, seen.Count);
        // An empty or reversed range gives min back.
        Assert.Equal(4, chance.Range(4, 4));
        Assert.Equal(4, chance.Range(4, 1));
    }

    [Fact]
    public void Float_draws_stay_inside_their_bounds()
    {
        var chance = new Chance(99);
        for (int i = 0; i < 10_000; i++)
        {
            // 0.99999994 is the largest float below 1, so this inclusive check still rules out 1
            // itself.
            Assert.InRange(chance.Value, 0f, 0.99999994f);
            Assert.InRange(chance.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        }
    }
}
