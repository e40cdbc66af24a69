/*
 * Drives the shop panel through the interface: sliding it in and out, picking a card, combining
 * from the tips and dealing cards after a global skill was granted. Clicks go through the running
 * game, so a control has to be in sight first, and each motion gets a few tenths of a second to
 * finish before its result is read.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Tests.Composites;

public sealed class ShopPanelTests
{
    static BluePrintShopUI Shop => GameManager.Instance!.m_BluePrintShopUI!;

    [Fact]
    public void The_tab_slides_the_panel_in_and_out_leaving_itself_in_sight()
    {
        using TurretField field = TurretField.Start();
        // Closed, the panel sits one panel width left of its open position at 0.
        Assert.Equal(-BluePrintShopUI.PanelWidth, Shop.shopRect.AnchoredPosition.X);

        field.Run.Click(Shop.ShopBtnObj.Get<Button>()!);
        // The slide must be over by now, because the position is compared exactly below.
        field.Seconds(0.3f);
        Assert.True(Shop.Showing);
        Assert.Equal(0, Shop.shopRect.AnchoredPosition.X);
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.True(Hand.Seen(c.Node)));

        field.Run.Click(Shop.ShopBtnObj.Get<Button>()!);
        field.Seconds(0.3f);
        Assert.False(Shop.Showing);
        // The tab's right edge stays on the screen, or the closed panel could not be opened again.
        Assert.True(Shop.ShopBtnObj.Get<UiRect>()!.ScreenRect.Right > 0);
    }

    [Fact]
    public void A_card_picked_in_the_shop_shows_its_tips_and_their_button_combines_it()
    {
        using TurretField field = TurretField.Start();
        field.Land(ElementType.GOLD, 1, 3, 3);
        field.Land(ElementType.WOOD, 1, 4, 3);
        GameRes.PerfectElementCount = 1;
        BluePrintGrid card = Shop.AddBluePrint(ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", [0, 1, 2], [1, 1, 1], 1)!);
        Shop.ShopBtnClick();
        field.Seconds(0.3f);

        field.Run.Click(card.m_Toggle!);
        field.Seconds(0.3f);
        TurretTips tips = TipsManager.Instance!.m_TurretTips;
        Assert.Same(card, BluePrintGrid.SelectingGrid);
        Assert.True(tips.IsOpen);
        Assert.Equal(TurretTips.BlueprintMode, tips.ShowID);
        // Gold and wood turrets fill the first two slots, so the perfect element is shown on the
        // third.
        Assert.Equal([false, false, true], card.elementGrids.Select(g => g.Perfect));

        field.Run.Click(tips.CompositeBtn);
        field.Seconds(0.5f);
        Assert.Equal(StateName.PickingState, GameManager.Instance!.OperationState?.StateName);
        Assert.DoesNotContain(card, BluePrintShopUI.ShopBluePrints);
        Assert.False(tips.IsOpen);

        // The battle counts the composite; the profile takes the battle's count once, when it ends.
        int lifetime = LevelManager.Instance!.LifeTotalAmalgo;
        Assert.Equal(1, GameRes.TotalAmalgo);
        Assert.Equal(lifetime, LevelManager.Instance.LifeTotalAmalgo);
        DraggingShape.PickingShape!.UndoShape();
        field.Seconds(0.5f);
        // Undoing takes the composite off the battle's count again, so composing and undoing
        // repeatedly cannot inflate it.
        Assert.Equal(0, GameRes.TotalAmalgo);
    }

    [Fact]
    public void A_grant_gives_every_card_its_own_instance_and_a_card_dealt_later_one_too()
    {
        using TurretField field = TurretField.Start();
        TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(GlobalSkillName.Firerate, false));

        List<GlobalSkill> granted = [.. BluePrintShopUI.ShopBluePrints.Select(c => c.Strategy.GlobalSkills.Single(g => g.GlobalSkillName == GlobalSkillName.Firerate))];
        // As many distinct objects as cards means that no two cards share an instance.
        Assert.Equal(GameRes.ShopCapacity, granted.Distinct().Count());
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.Equal(1f, c.Strategy.firerateIntensify));

        // A cost of zero deals new cards without needing coins. They did not exist at the time of
        // the grant, so they must receive the skill as they are dealt.
        Shop.RefreshShop(0);
        field.Seconds(0.2f);
        Assert.All(BluePrintShopUI.ShopBluePrints, c => Assert.Contains(c.Strategy.GlobalSkills, g => g.GlobalSkillName == GlobalSkillName.Firerate));
    }
}
