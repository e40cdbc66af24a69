/*
 * Covers the life of a composite turret's recipe: drawing slot qualities, matching slots against
 * the element turrets on the board, composing and undoing, merging, upgrading and saving. Elements
 * are given as numbers, where 0 is gold, 1 is wood and 3 is fire, and each recipe pairs an element
 * list with a quality list by position. Most tests build an AmalgoStrategy through a factory, then
 * either check it directly or put it on a shop card or the board. GameRes and the shop's card list
 * are static, so a test sets the coins, perfect elements or discount it needs after starting its
 * field.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

public sealed class RecipeTests
{
    /// <summary>
    /// Each total lies between n times min and n times max, so a solution exists. The last row is
    /// the tightest: three slots of at most 2 make 5 only as 2, 2 and 1 in some order.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 6, 3)]
    [InlineData(1, 4, 9, 3)]
    [InlineData(1, 5, 13, 3)]
    [InlineData(1, 2, 5, 3)]
    public void Random_slot_qualities_stay_in_bounds_and_sum_to_the_total(int min, int max, int total, int n)
    {
        for (ulong seed = 1; seed <= 200; seed++)
        {
            // Seeding before each draw makes a failing seed repeatable.
            Chance.SeedAll(seed);
            int[] q = StaticData.GetSomeRandoms(min, max, total, n);
            Assert.Equal(n, q.Length);
            Assert.Equal(total, q.Sum());
            Assert.All(q, v => Assert.InRange(v, min, max));
        }
    }

    /// <summary>
    /// Three slots of at most 1 reach 3, not 6. The maximum is kept and the total is given up, so
    /// callers cannot rely on the sum for such input.
    /// </summary>
    [Fact]
    public void A_maximum_that_cannot_reach_the_total_fills_every_slot_with_it() =>
        Assert.Equal([1, 1, 1], StaticData.GetSomeRandoms(1, 1, 6, 3));

    [Fact]
    public void Sorting_moves_the_elements_into_order_and_leaves_the_qualities_in_place()
    {
        using TurretField field = TurretField.Start();
        // Only the elements are sorted, so the pairs change: element 3 came in with quality 2, but
        // after sorting quality 2 belongs to element 0.
        AmalgoStrategy s = TurretStrategyFactory.GetSpecificAmalgoStrategy(CompositeField.Kind("SNIPER"), [3, 0, 2], [2, 1, 3], 1);

        Assert.Equal([0, 2, 3], s.Compositions.Select(c => c.elementRequirement));
        Assert.Equal([2, 1, 3], s.Compositions.Select(c => c.qualityRequeirement));
    }

    [Fact]
    public void A_mirage_composite_shows_in_its_slots_the_elements_its_new_skill_counts()
    {
        using TurretField field = TurretField.Start(seed: 3);
        // The recipe's elements and the first skill's elements start out the same, so a later
        // difference comes from CompositeSkill.
        AmalgoStrategy s = TurretStrategyFactory.GetSpecificAmalgoStrategy(CompositeField.Kind("SNIPER"), [0, 2, 4], [1, 2, 3], 1);
        s.AddElementSkill(TurretSkillFactory.GetElementSkill([0, 2, 4]));
        ConstructHelper.ContentFactory.GetAmalgoContent(s);
        s.CompositeSkill();

        // CompositeSkill leaves the new skill at the end of the list. The slots must take over
        // that skill's elements while their qualities stay 1, 2, 3.
        ElementSkill skill = Assert.IsAssignableFrom<ElementSkill>(s.TurretSkills[^1]);
        Assert.IsNotType<UnrealStructure>(skill);
        Assert.Equal(skill.Elements, s.Compositions.Select(c => c.elementRequirement));
        Assert.Equal([1, 2, 3], s.Compositions.Select(c => c.qualityRequeirement));
    }

    [Fact]
    public void Two_equal_slots_need_two_turrets_and_a_perfect_element_covers_the_second()
    {
        using TurretField field = TurretField.Start();
        field.Land(ElementType.GOLD, 1, 3, 3);
        // Two gold slots and one wood slot, with a single gold turret on the board. One turret
        // cannot fill two slots, so the second gold slot stays open.
        AmalgoStrategy s = TurretStrategyFactory.GetSpecificAmalgoStrategy(CompositeField.Kind("RAPIDER"), [0, 0, 1], [1, 1, 1], 1);
        field.Land(ElementType.WOOD, 1, 4, 3);

        s.CheckElement();
        Assert.False(s.CheckBuildable());

        GameRes.PerfectElementCount = 1;
        s.CheckElement();
        Assert.True(s.CheckBuildable());
        // The perfect element goes only to the slot no turret fills.
        Assert.Equal([false, true, false], s.Compositions.Select(c => c.isPerfect));
        // Checking marks the slot without spending the perfect element; the count drops when the
        // card is composed.
        Assert.Equal(1, GameRes.PerfectElementCount);
    }

    [Fact]
    public void Composing_takes_the_turrets_and_undoing_it_gives_them_back_with_the_card()
    {
        using TurretField field = TurretField.Start();
        GameManager gm = GameManager.Instance!;
        BluePrintShopUI shop = gm.m_BluePrintShopUI!;
        ElementTurret gold = field.Land(ElementType.GOLD, 1, 3, 3);
        // A recognisable figure, to prove that undoing restores the turret's record and not just a
        // fresh turret of the same element.
        gold.Strategy!.TotalDamage = 77;
        ElementTurret wood = field.Land(ElementType.WOOD, 1, 4, 3);
        GameRes.PerfectElementCount = 1;
        int cards = BluePrintShopUI.ShopBluePrints.Count;
        // Gold and wood come from the board and the third slot from the perfect element, so
        // composing has to consume both kinds of supply.
        AmalgoStrategy s = ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", [0, 1, 2], [1, 1, 1], 1)!;
        BluePrintGrid card = shop.AddBluePrint(s);
        // Adding the card already checks it against the board, so the turrets and the perfect
        // element must be in place beforehand.
        Assert.True(card.buildAble);

        gm.CompositeShape(card);
        field.Seconds(0.5f);

        // Composing leaves the new turret in hand as a shape still to be placed. The ingredients,
        // the perfect element and the card are gone by then.
        Assert.Equal(StateName.PickingState, gm.OperationState?.StateName);
        Assert.Equal(0, gm.elementTurrets.Count);
        Assert.Equal(0, GameRes.PerfectElementCount);
        Assert.DoesNotContain(card, BluePrintShopUI.ShopBluePrints);
        Assert.IsType<Constructor>(DraggingShape.PickingShape!.tileShape.tiles[0].Content);

        DraggingShape.PickingShape.UndoShape();
        field.Seconds(0.5f);

        Assert.Equal(StateName.BuildingState, gm.OperationState?.StateName);
        Assert.Equal(1, GameRes.PerfectElementCount);
        List<ElementTurret> back = gm.elementTurrets.Behaviors.Cast<ElementTurret>().ToList();
        // Sorted by X, so the check does not depend on the order in which the turrets come back.
        Assert.Equal([(ElementType.GOLD, 3f), (ElementType.WOOD, 4f)], back.Select(t => (t.Element, t.Node.Position.X)).OrderBy(p => p.Item2));
        Assert.Equal(77, back.Single(t => t.Element == ElementType.GOLD).Strategy!.TotalDamage);
        // The count was taken before the card was added, so one more means that the card is back.
        // It returns at the end of the row with the same strategy object.
        Assert.Equal(cards + 1, BluePrintShopUI.ShopBluePrints.Count);
        Assert.Same(s, BluePrintShopUI.ShopBluePrints[^1].Strategy);
    }

    [Fact]
    public void Composing_is_refused_with_a_slot_open()
    {
        using TurretField field = TurretField.Start();
        GameManager gm = GameManager.Instance!;
        // No turret has been landed and no perfect element granted, so no slot can be filled.
        BluePrintGrid card = gm.m_BluePrintShopUI!.AddBluePrint(ConstructHelper.GetSpecificStrategyByString("SNIPER", [4, 4, 4], [3, 3, 1], 1)!);

        gm.CompositeShape(card);
        field.Seconds(0.5f);

        Assert.Equal(StateName.BuildingState, gm.OperationState?.StateName);
        Assert.Contains(card, BluePrintShopUI.ShopBluePrints);
    }

    [Fact]
    public void A_composite_dropped_on_another_hands_over_its_element_skills_and_leaves()
    {
        using TurretField field = TurretField.Start();
        GameManager gm = GameManager.Instance!;
        AmalgoTurret host = field.Land("SNIPER", 3, 3);
        int landed = GameRes.TotalLandedAmalgo;
        AmalgoStrategy guest = TurretStrategyFactory.FormStrategy(CompositeField.Kind("MORTAR"), 1, null);
        var skill = new GoldTriple();
        guest.AddElementSkill(skill);

        // Landing on the occupied tile merges the guest into the host: the host stays the only
        // composite, and receives the very same skill object.
        field.Land(guest, 3, 3);

        Assert.Equal(1, gm.amalgoTurrets.Count);
        Assert.Same(host, gm.amalgoTurrets[0]);
        Assert.Contains(skill, host.Strategy!.TurretSkills);
        // The three gold come from the GoldTriple, so the skill's elements count for the host as
        // well.
        Assert.Equal(3, host.Strategy.BaseGoldCount);
        // A merged composite does not count as another one landed.
        Assert.Equal(landed, GameRes.TotalLandedAmalgo);
    }

    /// <summary>
    /// The cost is a base price times quality, less the discount. CONSTRUCTOR has a base of 75: 75
    /// x 2 = 150, and 75 x 0.8 = 60. NUCLEAR and ULTRA have 500: 500 x 2 = 1000, and 500 x 0.85 =
    /// 425.
    /// </summary>
    [Theory]
    [InlineData("CONSTRUCTOR", 1, 0f, 75)]
    [InlineData("CONSTRUCTOR", 2, 0f, 150)]
    [InlineData("CONSTRUCTOR", 1, 0.2f, 60)]
    [InlineData("NUCLEAR", 2, 0f, 1000)]
    [InlineData("ULTRA", 1, 0.15f, 425)]
    public void Upgrades_cost_by_rarity_and_quality_less_the_discounts(string kind, int quality, float discount, int cost)
    {
        using TurretField field = TurretField.Start();
        GameRes.TurretUpgradeDiscount = discount;
        Assert.Equal(cost, field.Land(kind, 3, 3, quality).UpgradeCost);
    }

    [Fact]
    public void An_upgrade_is_paid_and_about_doubles_the_attack_up_to_quality_three()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("SNIPER", 3, 3);
        // Enough for both steps, 200 and then 400, with coins left over. The third upgrade is
        // therefore refused for the quality and not for want of money.
        GameRes.Coin = 1000;
        float before = t.Strategy!.FinalAttack;

        Assert.True(t.Upgrade());
        Assert.Equal(1000 - 200, GameRes.Coin);
        Assert.Equal(2, t.Strategy.Quality);
        Assert.InRange(t.Strategy.FinalAttack / before, 1.8f, 2.2f);
        Assert.True(t.Upgrade());
        Assert.Null(t.UpgradeCost);
        Assert.False(t.Upgrade());
        // A null cost means that no upgrade exists, which holds for a PRISM from the start.
        Assert.Null(field.Land("PRISM", 5, 5).UpgradeCost);
    }

    [Fact]
    public void A_saved_composite_comes_back_with_its_kind_quality_and_damage()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("LASER", 3, 3, quality: 2);
        t.Strategy!.TotalDamage = 1234;
        ContentStruct saved = t.SaveContent();

        // Builds a new tile from the saved struct alone, so whatever the checks below find must
        // have been stored in it.
        BasicTile tile = ConstructHelper.GetAmalgoTurret(saved)!;

        var back = Assert.IsType<Laser>(tile.Content);
        Assert.Equal(2, back.Strategy!.Quality);
        Assert.Equal(1234, back.Strategy.TotalDamage);
        Assert.Equal("LASER", saved.ContentName);
    }
}
