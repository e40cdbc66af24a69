/*
 * Checks the technology kinds one by one: their registration and texts, the pool they are drawn
 * from, and what acquiring them does. Acquiring has two steps: Gm.GetTech adds the technology and
 * OnGet2 then reports whether it has handed over content that must be placed. Tables of rows cover
 * kinds that change a number in GameRes, place content or show figures, with the abnormal flag set
 * before the technology is acquired. Rows hold delegates where they touch run state, so that they
 * run inside the battle the test has started.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;
using static Amalgo.Tests.Technologies.TechField;

namespace Amalgo.Tests.Technologies;

public sealed class TechnologyKindTests
{
    [Fact]
    public void Every_kind_but_the_three_without_one_is_registered_once_and_has_its_record_icon_and_texts()
    {
        using TechField field = Start();
        TechnologyName[] none = [TechnologyName.TECHMAP, TechnologyName.TECHDOUBLE, TechnologyName.TECHTRAP];

        Assert.Equal(44, TechnologyFactory.AllTechs.Count);
        foreach (TechnologyName name in Enum.GetValues<TechnologyName>())
        {
            // The comparison works both ways: the three listed names must be missing and the
            // remaining names present.
            Assert.Equal(!none.Contains(name), TechnologyFactory.TechDIC!.ContainsKey(name));
        }

        foreach (Technology tech in TechnologyFactory.AllTechs)
        {
            Assert.StartsWith("tech/", ConstructHelper.ContentFactory.GetTechAtt(tech.TechnologyName)!.Icon);
            // A text equal to its own key counts as missing.
            Assert.NotEqual(tech.TechName, GameMultiLang.Text(tech.TechName));
            Assert.DoesNotContain("{", tech.Description);
            // The abnormal variant builds another description, so it is checked for unfilled
            // placeholders too. The flag is put back afterwards because the object is shared
            // through the factory.
            tech.IsAbnormal = true;
            Assert.DoesNotContain("{", tech.Description);
            tech.IsAbnormal = false;
        }

        Assert.Null(TechnologyFactory.GetTech(8));
    }

    [Fact]
    public void A_new_battle_pools_the_fifteen_free_kinds_then_those_of_its_recipes()
    {
        using TechField field = Start();
        List<TechnologyName> pool = Names(TechnologyFactory.BattleTechs);

        // The order is part of the check: these fifteen come first, whatever recipes the battle
        // has, and recipe-bound kinds are appended behind them.
        Assert.Equal(
            [TechnologyName.TECHECONOMIC, TechnologyName.TECHMASTER, TechnologyName.TECHPERFECT, TechnologyName.TECHMONEY, TechnologyName.TECHPRISM,
             TechnologyName.TECHAMPLIFIER, TechnologyName.TECHDISCOUNT, TechnologyName.TECHA, TechnologyName.TECHB, TechnologyName.TECHC,
             TechnologyName.TECHD, TechnologyName.TECHE, TechnologyName.TECHDIEPROTECT, TechnologyName.TECHBLUEPRINT, TechnologyName.TECHMARK],
            pool.Take(15));
        // The rest of the pool must follow the order of the battle's recipes. Recipes to which no
        // technology is bound are filtered out, as they add nothing.
        List<AmalgoTurretName> bound = [.. TechnologyFactory.BattleTechs.Skip(15).Select(t => t.AmalgoBinding)];
        List<AmalgoTurretName> recipes = [.. StaticData.Required.ContentFactory.BattleRecipes.Select(r => r.AmalgoName)
            .Where(k => TechnologyFactory.AllTechs.Any(t => t.AmalgoBinding == k))];
        Assert.Equal(recipes, bound);
    }

    [Fact]
    public void Drawing_cards_takes_distinct_ones_and_a_small_pool_whole_in_its_order()
    {
        using TechField field = Start();
        List<Technology> three = TechnologyFactory.GetRandomTechs(3);
        Assert.Equal(3, three.Distinct().Count());

        List<Technology> pool = TechnologyFactory.BattleTechs;
        // BattleTechs is the live pool, so cutting it down to two changes what can be drawn.
        // Asking for three then returns both in their order, without an error and without emptying
        // the pool.
        pool.RemoveRange(2, pool.Count - 2);
        Assert.Equal(pool, TechnologyFactory.GetRandomTechs(3));
        Assert.Equal(2, pool.Count);
        pool.Clear();
        Assert.Empty(TechnologyFactory.GetRandomTechs(3));
    }

    /// <summary>A kind picked in a state: what the run-state reads afterwards.</summary>
    public static TheoryData<TechnologyName, bool, Action, Func<float>, float> RunStateRows => new()
    {
        { TechnologyName.TECHECONOMIC, false, () => GameRes.BuildDiscount = 0.1f, () => GameRes.BuildDiscount, 0.14f },
        { TechnologyName.TECHECONOMIC, false, () => GameRes.BuildDiscount = 0.48f, () => GameRes.BuildDiscount, 0.5f },
        { TechnologyName.TECHMASTER, false, () => GameRes.LockCount = 1, () => GameRes.LockCount, 2 },
        { TechnologyName.TECHDISCOUNT, false, () => GameRes.TurretUpgradeDiscount = 0, () => GameRes.TurretUpgradeDiscount, 0.25f },
        { TechnologyName.TECHTEMP, false, () => GameRes.TurretFrostResist = 0, () => GameRes.TurretFrostResist, 0.35f },
        { TechnologyName.TECHTEMP, true, () => GameRes.TurretFrostResist = 0, () => GameRes.TurretFrostResist, -0.25f },
        { TechnologyName.TECHTEMP, true, () => GameRes.EnemyFrostResist = 0, () => GameRes.EnemyFrostResist, -0.4f },
        { TechnologyName.TECHINVESTMENT, true, () => GameRes.LockCount = 2, () => GameRes.LockCount, 1 },
        { TechnologyName.TECHDIEPROTECT, false, () => GameRes.DieProtect = 1, () => GameRes.DieProtect, 2 },
        { TechnologyName.TECHBLUEPRINT, false, () => GameRes.ShopCapacity = 3, () => GameRes.ShopCapacity, 4 },
        { TechnologyName.TECHBLUEPRINT, false, () => GameRes.ShopCapacity = 8, () => GameRes.ShopCapacity, 6 },
        { TechnologyName.TECHPERFECT, false, () => (GameRes.CurrentWave, GameRes.PerfectElementCount) = (6, 0), () => GameRes.PerfectElementCount, 2 },
        { TechnologyName.TECHPERFECT, false, () => (GameRes.CurrentWave, GameRes.PerfectElementCount) = (96, 0), () => GameRes.PerfectElementCount, 11 },
        { TechnologyName.TECHMONEY, false, () => (GameRes.CurrentWave, GameRes.Coin) = (6, 0), () => GameRes.Coin, 600 },
        { TechnologyName.TECHMONEY, false, () => (GameRes.CurrentWave, GameRes.Coin) = (96, 0), () => GameRes.Coin, 3300 },
    };

    /// <summary>
    /// Some rows start near a limit: a build discount of 0.48 plus 0.04 stops at 0.5, and a shop
    /// capacity of 8 comes down to 6. The wave-bound rows fit a step for every ten waves: TECHMONEY
    /// gives 600 at wave 6, which is 300 times 2, and 3300 at wave 96, which is 300 times 11;
    /// TECHPERFECT gives 2 and 11.
    /// </summary>
    [Theory]
    [MemberData(nameof(RunStateRows))]
    public void A_picked_kind_changes_the_run_state_by_its_figures(TechnologyName name, bool abnormal, Action before, Func<float> read, float expected)
    {
        using TechField field = Start();
        // The starting value is set after Start, because a new battle would overwrite it, and
        // before the technology is acquired.
        before();
        Technology tech = Tech(name);
        tech.IsAbnormal = abnormal;

        Gm.GetTech(tech);
        // False means that nothing was handed over to be placed, so the battle need not enter its
        // picking state.
        Assert.False(tech.OnGet2());

        Assert.Equal(expected, read(), 4);
    }

    /// <summary>
    /// TECHLEGEND and TECHINSTRUMENT appear twice because their abnormal flag decides which
    /// building they grant: Bounty or Teleportor, and Prism or Amplifier.
    /// </summary>
    [Theory]
    [InlineData(TechnologyName.TECHPRISM, false, typeof(Prism))]
    [InlineData(TechnologyName.TECHAMPLIFIER, false, typeof(Amplifier))]
    [InlineData(TechnologyName.TECHBOUNTY, false, typeof(Bounty))]
    [InlineData(TechnologyName.TECHTELEPORTOR, false, typeof(Teleportor))]
    [InlineData(TechnologyName.TECHLEGEND, false, typeof(Bounty))]
    [InlineData(TechnologyName.TECHLEGEND, true, typeof(Teleportor))]
    [InlineData(TechnologyName.TECHINSTRUMENT, false, typeof(Prism))]
    [InlineData(TechnologyName.TECHINSTRUMENT, true, typeof(Amplifier))]
    [InlineData(TechnologyName.TECHMARK, false, typeof(MarkTrap))]
    public void A_placing_kind_hands_over_its_content_and_the_battle_picks(TechnologyName name, bool abnormal, Type content)
    {
        using TechField field = Start();
        Technology tech = Tech(name);
        tech.IsAbnormal = abnormal;

        // GetTech is left out here, which shows that OnGet2 alone creates the content and moves
        // the battle to picking.
        Assert.True(tech.OnGet2());
        field.Seconds(0.4f);

        Assert.Equal(StateName.PickingState, Gm.OperationState?.StateName);
        GameTileContent held = DraggingShape.PickingShape!.tileShape.tiles[0].Content;
        Assert.IsType(content, held);
        // A granted trap must already be revealed in the hand. For buildings the pattern does not
        // match and the check passes.
        Assert.True(held is not TrapContent trap || trap.IsReveal);
    }

    /// <summary>
    /// The normal fund pays 100 at the end of a turn begun with fewer than 100 coins at hand, so 99
    /// becomes 199 while 100 stays. The abnormal fund pays nothing for the turn but 35 for a
    /// composite: 50 + 2 × 35 = 120.
    /// </summary>
    [Theory]
    [InlineData(false, 99, 0, 199)]
    [InlineData(false, 100, 0, 100)]
    [InlineData(true, 50, 0, 50)]
    [InlineData(true, 50, 2, 120)]
    public void The_venture_fund_pays_a_poor_turn_or_abnormal_every_composite(bool abnormal, int coins, int composites, int expected)
    {
        using TechField field = Start();
        Technology tech = Tech(TechnologyName.TECHINVESTMENT);
        tech.IsAbnormal = abnormal;
        Gm.GetTech(tech);
        // The coins are set after acquiring, so the row's amount is what the fund sees at the end
        // of the turn.
        GameRes.Coin = coins;
        float factor = GameRes.CoinAdjust;

        Techs.OnTurnEnd();
        for (int i = 0; i < composites; i++)
        {
            TechnologySystem.OnAmalgo(ConstructHelper.GetSpecificStrategyByString("SNIPER", [0, 0, 0], [1, 1, 1], 1)!);
        }

        // The rows assume a coin factor of 1. The gain alone is scaled, not the starting coins,
        // and the comparison is made in whole coins because the pay is rounded.
        Assert.Equal(coins + ((expected - coins) * factor), GameRes.Coin, 0);
    }

    [Fact]
    public void Every_skill_kind_grants_its_skill_to_the_composites_on_the_board_with_its_variant()
    {
        using TechField field = Start();
        List<SkillTechnology> kinds = [.. TechnologyFactory.AllTechs.OfType<SkillTechnology>()];
        Assert.Equal(28, kinds.Count);

        foreach (SkillTechnology tech in kinds)
        {
            // The variant is switched on just for kinds that have one, so the grant's flag is
            // expected to equal HasAbnormalEffect.
            tech.IsAbnormal = tech.HasAbnormalEffect;
            Gm.GetTech(tech);
            // A new grant is appended to the global list, so the last entry belongs to the
            // technology just acquired.
            GlobalSkillInfo grant = TurretSkillFactory.GetGlobalSkills[^1];
            Assert.Equal(tech.GlobalSkillName, grant.SkillName);
            Assert.Equal(tech.HasAbnormalEffect, grant.IsAbnormal);
            // The skill created from the grant must carry the flag as well, since it is the object
            // that a composite receives.
            Assert.Equal(tech.HasAbnormalEffect, TurretSkillFactory.GetGlobalSkill(grant)!.IsAbnormal);
        }
    }

    [Fact]
    public void The_grand_concert_raises_the_shared_cap_of_the_conductors()
    {
        using TechField field = Start();
        // The cap is static and shared, so the test measures the rise from its current value and
        // does not assume a starting one.
        float cap = StrategyBase.coordinatorMaxIntensify;
        Gm.GetTech(Tech(TechnologyName.TECHCOORDINATOR));
        Assert.Equal(cap + 1, StrategyBase.coordinatorMaxIntensify, 4);
    }

    /// <summary>
    /// A row gives the wave and the three figures as text, empty where the kind has none. For
    /// TECHMONEY at wave 16 the figures are the pay now, the step and the waves per step: 300 × 3 =
    /// 900.
    /// </summary>
    public static TheoryData<TechnologyName, int, string, string, string> DisplayRows => new()
    {
        { TechnologyName.TECHECONOMIC, 6, "4%", "", "10%" },
        { TechnologyName.TECHTEMP, 6, "35%", "25%", "40%" },
        { TechnologyName.TECHPERFECT, 16, "3", "1", "10" },
        { TechnologyName.TECHMONEY, 16, "900", "300", "10" },
        { TechnologyName.TECHINVESTMENT, 6, "100", "1", "35" },
        { TechnologyName.TECHLEGEND, 6, "", "10", "" },
        { TechnologyName.TECHINSTRUMENT, 6, "", "5", "" },
        { TechnologyName.TECHMASS, 6, "100%", "5", "8%" },
        { TechnologyName.TECHCONSTRUCTOR, 6, "200%", "300%", "" },
        { TechnologyName.TECHRAPIDER, 6, "600", "50%", "800" },
    };

    [Theory]
    [MemberData(nameof(DisplayRows))]
    public void Descriptions_show_the_figures_of_the_kind(TechnologyName name, int wave, string v1, string v2, string v3)
    {
        using TechField field = Start();
        // The wave is set before the figures are read, because TECHPERFECT and TECHMONEY work
        // theirs out from it.
        GameRes.CurrentWave = wave;
        Technology tech = Tech(name);
        Assert.Equal((v1, v2, v3), (tech.DisplayValue1, tech.DisplayValue2, tech.DisplayValue3));
    }

    [Fact]
    public void An_abnormal_description_shows_the_upside_in_gold_then_the_downside_in_fire()
    {
        using TechField field = Start();
        Technology tech = Tech(TechnologyName.TECHTEMP);
        tech.IsAbnormal = true;
        // The variant's text has two lines, upside first. For TECHTEMP these are the 40% taken
        // from the enemies' frost resistance and the 25% taken from the turrets' own, matching the
        // run-state rows.
        string[] lines = tech.Description.Split('\n');

        Assert.Equal(2, lines.Length);
        Assert.Contains("<sprite=8>", lines[0]);
        Assert.Contains("<b>40%</b>", lines[0]);
        Assert.Contains(Element.Of(ElementType.GOLD).ElementColor, lines[0]);
        Assert.Contains("<sprite=9>", lines[1]);
        Assert.Contains("<b>25%</b>", lines[1]);
        Assert.Contains(Element.Of(ElementType.FIRE).ElementColor, lines[1]);
    }
}
