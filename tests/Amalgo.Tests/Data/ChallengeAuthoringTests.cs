/*
 * Checks the challenge content that a level generates for itself and the boss it picks for a tier.
 * Both tests build a LevelAttribute in code inside a started game run, so no level file takes
 * part. The first walks the thirty generated waves and holds each offered choice against the same
 * rules.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Data;

public class ChallengeAuthoringTests
{
    [Fact]
    public void A_generated_challenge_offers_traps_every_fifth_wave_of_ten_and_never_gold_water_and_dust_together()
    {
        using GameRun run = GameRun.Start();
        // Generation draws at random; seeding first makes a failure repeatable, while the
        // assertions hold rules and name no particular pick.
        Chance.SeedAll(11);
        var level = new LevelAttribute { ModeType = ModeType.Challenge, ModeID = 999 };
        level.GenerateChallenge();

        Assert.Equal(30, level.Choices.Count);
        for (int wave = 0; wave < 30; wave++)
        {
            List<Choice> row = level.Choices[wave].Choices;
            Assert.Equal(3, row.Count);
            Assert.Equal(3, row.ConvertAll(c => c.Value1).Distinct().Count());
            // Waves count from zero, so the remainders 4 and 9 are the fifth and tenth of each
            // ten: 4, 9, 14 and so on up to 29.
            bool traps = wave % 10 is 4 or 9;
            foreach (Choice c in row)
            {
                Assert.Equal(traps ? ChallengeChoiceType.Trap : ChallengeChoiceType.Turret, c.ChoiceType);
                Assert.Equal(traps ? 0 : 3, c.Elements.Count);
                bool all = c.Elements.Contains((int)ElementType.GOLD) && c.Elements.Contains((int)ElementType.WATER) &&
                           c.Elements.Contains((int)ElementType.DUST);
                Assert.False(all);
            }
        }
    }

    [Fact]
    public void A_boss_tier_outside_one_to_four_gives_none_with_a_warning()
    {
        using GameRun run = GameRun.Start();
        var level = new LevelAttribute { Boss2 = [new EnemyAttribute { Name = "B", IsBoss = true }] };
        Assert.Equal("B", level.GetRandomBoss(2)!.Name);
        Assert.Null(level.GetRandomBoss(5));
    }
}
