/*
 * Checks the rows of choices that a daily challenge deals wave by wave, and the authored data
 * behind the challenges and the weekly endless sets. In a battle, ChallengeSystem counts the rows
 * left, TechSelectUI shows the current one and GameRes.ChallengeChoicePicked tells whether it is
 * resolved. The tests move on by calling SkipChoices to resolve a row and then PrepareNextWave to
 * deal the next. Continue loads the saved battle and waits until it can be played, after which the
 * same state is read again.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Progress;

public class ChallengeTests
{
    /// <summary>
    /// The ModeID of the first daily challenge; the fourteen run from 101 to 114.
    /// </summary>
    const int Daily = 101;

    /// <summary>
    /// Resolved through GameManager.Instance at each use, so that after a continued game the tests
    /// look at the current battle and not at a panel kept from before.
    /// </summary>
    static TechSelectUI Panel => GameManager.Instance!.m_TechSelectUI!;

    static ChallengeSystem Queue => GameManager.Instance!.m_ChallengeSystem!;

    /// <summary>How many rows the battle has dealt so far: the row on show is the last of them.</summary>
    static int Dealt() => Queue.MaxChoice - Queue.ChoiceRemained;

    [Fact]
    public void Each_wave_deals_its_own_row_and_a_skip_pays_100_coins_and_counts()
    {
        using GameRun run = GameRun.InBattle(Daily);
        Assert.Equal(1, GameRes.CurrentWave);
        // One of the 30 rows is already dealt when the battle opens, so 29 remain and Dealt gives
        // 30 - 29 = 1.
        Assert.Equal((30, 1), (Queue.MaxChoice, Dealt()));
        Assert.True(Panel.IsVisible());
        Assert.False(GameRes.ChallengeChoicePicked);

        int coins = GameRes.Coin;
        Panel.SkipChoices();
        // The factor is cut to a whole number before it is multiplied: 1.5 would pay 100 coins,
        // not 150.
        Assert.Equal(coins + (100 * (int)GameRes.CoinAdjust), GameRes.Coin);
        Assert.Equal(1, GameRes.SkipTimes);
        Assert.True(GameRes.ChallengeChoicePicked);
        Assert.False(Panel.IsVisible());

        // The skip alone deals nothing. The second row arrives with the second wave, which keeps
        // the wave number and the dealt count equal.
        GameManager.Instance!.PrepareNextWave();
        Assert.Equal((2, 2), (GameRes.CurrentWave, Dealt()));
        Assert.True(Panel.IsVisible());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continued_challenge_shows_an_open_row_again_and_never_deals_a_resolved_one_twice(bool resolved)
    {
        using GameRun run = GameRun.InBattle(Daily);
        GameManager gm = GameManager.Instance!;
        // Resolves the rows of waves 1 to 4 and stops in wave 5 with the fifth row still open.
        for (int w = 1; w < 5; w++)
        {
            Panel.SkipChoices();
            gm.PrepareNextWave();
        }

        Assert.Equal(5, GameRes.CurrentWave);
        if (resolved)
        {
            Panel.SkipChoices();
            // Saves once more so that the file holds the resolved state, which came about after
            // the wave had begun.
            gm.TurnAutoSave();
        }

        // Continuing twice in a row: the second continue must find what the first one found.
        for (int time = 0; time < 2; time++)
        {
            Continue(run);
            Assert.Equal(5, GameRes.CurrentWave);
            Assert.Equal(resolved, GameRes.ChallengeChoicePicked);
            Assert.Equal(resolved, LevelManager.Required.LastGameSave.ChallengeChoicePicked);
            // Five in both cases: continuing shows the open fifth row again and does not draw a
            // sixth in its place.
            Assert.Equal(5, Dealt());
            Assert.Equal(!resolved, Panel.IsVisible());

            // Writes the save from the continued battle, so the second round also tests what a
            // continued game stores.
            GameManager.Instance!.TurnAutoSave();
        }

        // Brings both cases to the same point, a resolved fifth row, before the sixth wave is
        // asked for.
        if (!resolved)
        {
            Panel.SkipChoices();
        }

        GameManager.Instance!.PrepareNextWave();
        Assert.Equal((6, 6), (GameRes.CurrentWave, Dealt()));
        Assert.True(Panel.IsVisible());
    }

    [Fact]
    public void Past_the_last_row_no_panel_opens_and_the_wave_counts_as_resolved()
    {
        using GameRun run = GameRun.Start();
        LevelAttribute level = LevelManager.Required.GetLevelAtt(Daily)!;
        List<ChallengeChoice> rows = level.Choices;
        // Shortens the level that StartNewGame is about to use. The full list is put back in the
        // finally block, as the level is held by LevelManager and not by this test.
        level.Choices = [rows[0]];
        try
        {
            Chance.SeedAll(1);
            LevelManager.Required.StartNewGame(Daily);
            Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
            Panel.SkipChoices();
            GameManager.Instance!.PrepareNextWave();
            // Nothing was chosen in this wave, yet it has to count as picked because there was no
            // row to offer.
            Assert.True(GameRes.ChallengeChoicePicked);
            Assert.False(Panel.IsVisible());
            Assert.Equal(0, GameManager.Instance.m_ChallengeSystem!.ChoiceRemained);
        }
        finally
        {
            level.Choices = rows;
        }
    }

    [Fact]
    public void The_fourteen_daily_challenges_are_whole_and_between_them_offer_every_technology_kept_from_random_offers_and_every_coded_recipe()
    {
        using GameRun run = GameRun.Start();
        List<LevelAttribute> levels = LevelManager.Required.ChallengeLevels;
        // Sorted first, so only the set of ids matters and not the order in which the levels are
        // held.
        Assert.Equal(Enumerable.Range(101, 14), levels.ConvertAll(l => l.ModeID).Order());
        TileContentFactory factory = StaticData.Required.ContentFactory;
        var technologies = new HashSet<string>();
        var coded = new HashSet<string>();
        foreach (LevelAttribute level in levels)
        {
            // Waves, choice rows and saved sequences have to match in number, one of each per
            // wave.
            Assert.Equal((30, 30, 30), (level.Wave, level.Choices.Count, level.SaveSequences.Count));
            Assert.Single(level.PreTiles, t => t.ContentType == GameTileContentType.SpawnPoint);
            Assert.Single(level.PreTiles, t => t.ContentType == GameTileContentType.Destination);
            foreach (ChallengeChoice row in level.Choices)
            {
                Assert.Equal(3, row.Choices.Count);
                foreach (Choice c in row.Choices)
                {
                    switch (c.ChoiceType)
                    {
                        case ChallengeChoiceType.Technology:
                            Assert.True(Enum.TryParse(c.Value1, out TechnologyName _), c.Value1);
                            Assert.NotEmpty(c.Elements);
                            technologies.Add(c.Value1);
                            break;
                        case ChallengeChoiceType.Trap:
                            Assert.NotNull(factory.GetTrapAtt(c.Value1));
                            break;
                        // Whatever is neither a technology nor a trap is checked as a composite,
                        // which needs a recipe of three elements.
                        default:
                            Assert.NotNull(factory.GetAmalgoByString(c.Value1));
                            Assert.Equal(3, c.Elements.Count);
                            // The smallest element decides, so a recipe counts only if all three
                            // are 10 or more: 10,10,11 is kept, while one with a single lower
                            // element is passed over.
                            if (c.Elements.Min() >= 10)
                            {
                                coded.Add(string.Join(",", c.Elements));
                            }

                            break;
                    }
                }
            }
        }

        string[] challengeOnly =
        [
            "TECHCOMBAT", "TECHFIRE", "TECHMASS", "TECHINVESTMENT", "TECHLEGEND", "TECHTEMP", "TECHELEMENT", "TECHRAPID",
            "TECHINSTRUMENT", "TECHBOUNTY", "TECHTELEPORTOR",
        ];
        // The first argument is the superset: each name listed above has to be offered by at least
        // one challenge, and further technologies are allowed. The recipes below, in contrast,
        // have to match exactly.
        Assert.Subset(technologies, challengeOnly.ToHashSet());
        Assert.Equal(["10,10,10", "10,10,11", "13,13,11", "13,13,13"], coded.Order());
    }

    [Fact]
    public void A_daily_challenge_begins_on_its_own_route_with_a_path_and_no_scattered_traps()
    {
        using GameRun run = GameRun.InBattle(Daily + 4);
        Assert.True(BoardSystem.FindPath);
        Assert.Equal(15, GameRes.GroundSize);
        Assert.DoesNotContain(LevelManager.Required.GameSaveContents, c => c.SaveContent().ContentType == GameTileContentType.Trap);
        // The path covers the empty tiles laid in advance plus the spawn point and the
        // destination, hence the 2.
        Assert.Equal(LevelManager.Required.CurrentLevel!.PreTiles.Count(t => t.ContentType == GameTileContentType.Empty) + 2,
            BoardSystem.path.Count);
    }

    [Fact]
    public void The_weekly_sets_rotate_with_the_version_and_each_holds_three_rules_and_a_recipe_of_every_rarity()
    {
        using GameRun run = GameRun.Start();
        WeeklyParam_Endless weekly = WeeklyParam_Endless.Load();
        Assert.Equal(12, weekly.EndlessParams.Count);
        // The version wraps around the number of sets: with twelve, 7 picks set 7 and 12 picks set
        // 0; with five, 7 % 5 picks set 2. An empty list gives null, with no division by zero. The
        // shortened list holds the same objects, which is why Same can compare them.
        Assert.Same(weekly.EndlessParams[7 % 12], weekly.ForVersion(7));
        Assert.Same(weekly.EndlessParams[0], weekly.ForVersion(12));
        var five = new WeeklyParam_Endless { EndlessParams = weekly.EndlessParams[..5] };
        Assert.Same(weekly.EndlessParams[2], five.ForVersion(7));
        Assert.Null(new WeeklyParam_Endless().ForVersion(3));
        foreach (EndlessParam week in weekly.EndlessParams)
        {
            Assert.Equal(3, week.RuleNames.Distinct().Count());
            Assert.All(week.RuleNames, r => Assert.NotNull(RuleFactory.GetRule(r)));
            // The order counts here: the six recipes have to run from rarity 1 up to 6.
            Assert.Equal([1, 2, 3, 4, 5, 6], week.Recipes.ConvertAll(n => StaticData.Required.ContentFactory.GetAmalgoByString(n)!.Rare));
        }

        // Four sets with versions 0 to 3 are generated from a fixed seed and have to meet the same
        // conditions as the authored ones.
        var generated = new WeeklyParam_Endless { GenerateCount = 4, RuleCount = 3 };
        Chance.SeedAll(5);
        generated.GenerateParam();
        Assert.Equal([0, 1, 2, 3], generated.EndlessParams.ConvertAll(p => p.Version));
        // Counts only distinct names for which a rule exists, so a repeated or unknown name would
        // bring the number below three.
        Assert.All(generated.EndlessParams, p => Assert.Equal(3, p.RuleNames.Distinct().Count(r => RuleFactory.GetRule(r) is not null)));
        Assert.All(generated.EndlessParams, p => Assert.Equal([1, 2, 3, 4, 5, 6],
            p.Recipes.ConvertAll(n => StaticData.Required.ContentFactory.GetAmalgoByString(n)!.Rare)));

        Assert.Equal(ModeType.Endless, LevelManager.Required.GetLevelAtt(11)!.ModeType);
        Assert.Equal(101, LevelManager.Required.ChallengeLevels[0].ModeID);
        Assert.Equal((ModeType.Endless, 1), (LevelManager.Required.GetLevelAtt(12)!.ModeType, LevelManager.Required.GetLevelAtt(12)!.Level));
    }

    static void Continue(GameRun run)
    {
        LevelManager lm = LevelManager.Required;
        lm.ContinueLastGame();
        // The battle being left may itself still be in BuildingState, so that state alone would
        // not prove the saved one is loaded; StartingGame has to be over as well.
        Assert.True(run.Host.FramesUntil(() => !lm.StartingGame && GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
        run.Host.Seconds(0.4f);
    }
}
