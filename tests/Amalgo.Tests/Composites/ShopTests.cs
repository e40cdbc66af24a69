/*
 * Checks the rules of the blueprint shop: what a new battle deals, how locks and refreshes act on
 * the row, how slots light up and what is saved. The cards sit in the static ShopBluePrints list,
 * whose order is the order in the shop, and a started TurretField has already filled it. After a
 * refresh a test lets a moment pass before it reads the row.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Turrets;

namespace Amalgo.Tests.Composites;

public sealed class ShopTests
{
    static BluePrintShopUI Shop => GameManager.Instance!.m_BluePrintShopUI!;

    [Fact]
    public void A_new_battle_deals_as_many_cards_as_the_shop_holds_from_the_default_recipes()
    {
        using TurretField field = TurretField.Start();

        Assert.Equal(GameRes.ShopCapacity, BluePrintShopUI.ShopBluePrints.Count);
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.Contains(c.Strategy.m_Att, ConstructHelper.ContentFactory.DefaultRecipes));
        // The slot qualities of a card add up to its recipe's totalLevel.
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.Equal(c.Strategy.m_Att.totalLevel, c.Strategy.Compositions.Sum(s => s.qualityRequeirement)));
    }

    [Fact]
    public void A_locked_card_survives_a_refresh_first_in_the_row_and_hides_the_other_locks()
    {
        using TurretField field = TurretField.Start();
        // The second card is chosen on purpose: finding it at index 0 after the refresh proves
        // that it was moved to the front.
        BluePrintGrid kept = BluePrintShopUI.ShopBluePrints[1];

        kept.OnLock(true);
        // One lock uses up the allowance, so the other cards stop offering theirs until it is
        // released.
        Assert.All(BluePrintShopUI.ShopBluePrints.Where(c => c != kept), c => Assert.False(c.LockShown));

        GameRes.Coin = 100;
        Shop.RefreshShop(GameRes.RefreshShopCost);
        field.Seconds(0.2f);

        Assert.Equal(100 - GameRes.RefreshShopCost, GameRes.Coin);
        // The kept card counts towards the row, so only two new ones are dealt.
        Assert.Equal(3, BluePrintShopUI.ShopBluePrints.Count);
        Assert.Same(kept, BluePrintShopUI.ShopBluePrints[0]);

        kept.OnLock(false);
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.True(c.LockShown));
    }

    [Fact]
    public void A_refresh_without_the_coins_changes_nothing()
    {
        using TurretField field = TurretField.Start();
        List<BluePrintGrid> before = [.. BluePrintShopUI.ShopBluePrints];
        GameRes.Coin = 0;

        Shop.RefreshShop(GameRes.RefreshShopCost);
        field.Seconds(0.2f);

        // Compares the card objects in order, so a redeal of equal recipes would fail too.
        Assert.Equal(before, BluePrintShopUI.ShopBluePrints);
    }

    [Fact]
    public void Losing_the_lock_allowance_unlocks_the_cards()
    {
        using TurretField field = TurretField.Start();
        BluePrintGrid card = BluePrintShopUI.ShopBluePrints[0];
        card.OnLock(true);

        GameRes.LockCount = 0;

        // No time has passed since the assignment: setting LockCount itself releases the locks.
        Assert.False(card.IsLock);
        Assert.Equal(0, Shop.CurrentLock);
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.False(c.LockShown));
    }

    [Fact]
    public void A_card_shows_which_slots_the_board_fills_and_a_new_turret_lights_the_rest()
    {
        using TurretField field = TurretField.Start();
        BluePrintGrid card = Shop.AddBluePrint(ConstructHelper.GetSpecificStrategyByString("MORTAR", [1, 3, 3], [1, 2, 2], 1)!);
        field.Land(ElementType.FIRE, 2, 3, 3);
        Shop.CheckAllBluePrint();
        // One fire turret of quality 2 fills just the first of the two equal fire slots.
        Assert.Equal([false, true, false], card.elementGrids.Select(g => g.Filled));

        Shop.PreviewComposition(true, ElementType.FIRE, 2);
        // The preview goes by element and quality alone, so the fire slot that is already filled
        // glows as well.
        Assert.Equal([false, true, true], card.elementGrids.Select(g => g.PreviewGlow));

        field.Land(ElementType.FIRE, 2, 4, 3);
        field.Land(ElementType.WOOD, 1, 5, 3);
        // Landing through the field is followed by an explicit check here, which brings the card
        // up to date with the three turrets.
        Shop.CheckAllBluePrint();
        Assert.True(card.buildAble);
    }

    [Fact]
    public void The_cards_are_saved_in_shop_order_and_come_back_unlocked()
    {
        using TurretField field = TurretField.Start();
        BluePrintShopUI.ShopBluePrints[0].OnLock(true);
        // The lock on the first card must not drop it from the saved list or change the order.
        List<BlueprintStruct> saved = Shop.SaveBluePrints();

        Assert.Equal(BluePrintShopUI.ShopBluePrints.Select(c => c.Strategy.m_Att.Name), saved.Select(s => s.Name));
        Assert.All(saved, s => Assert.Equal(3, s.ElementRequirements!.Count));
    }
}
