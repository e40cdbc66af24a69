/*
 * Follows a technology offer from the wave that brings it to the card that ends it. ShowTechSelect
 * fills TechnologySystem.PickingTechs and the panel; a pick then either pays and closes the offer,
 * or puts content in hand and leaves the offer open until that content lands or is taken back. The
 * tests read the static run state in GameRes, the pool in TechnologyFactory.BattleTechs and the
 * acquired list together, because a pick moves a technology between them. Waits after a pick or
 * placement let the panels and battle states change.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.Turrets;
using Amalgo.UI;
using static Amalgo.Tests.Technologies.TechField;

namespace Amalgo.Tests.Technologies;

public sealed class OfferTests
{
    /// <summary>
    /// The wave is the one before PrepareNextWave, so 5 and 15 lead to offers at waves six and
    /// sixteen, while 6 leads to none. Mode 3 gets no offer even from wave 5.
    /// </summary>
    [Theory]
    [InlineData(6, 5, true)]
    [InlineData(6, 15, true)]
    [InlineData(6, 6, false)]
    [InlineData(3, 5, false)]
    public void Offers_come_at_waves_six_sixteen_and_so_on_past_the_early_levels(int mode, int wave, bool offered)
    {
        using TechField field = Start(mode);
        GameRes.CurrentWave = wave;
        Gm.PrepareNextWave();
        field.Seconds(0.5f);

        Assert.Equal(offered, Panel.IsVisible());
        Assert.Equal(offered ? 3 : 0, TechnologySystem.PickingTechs.Count);
        // The offer panel and the function bar take turns: one is visible exactly when the other
        // is hidden.
        Assert.Equal(offered, !Gm.m_FuncUI!.IsVisible());
    }

    [Fact]
    public void An_offer_deals_three_normal_cards_from_the_pool_and_a_refresh_deals_anew_once()
    {
        using TechField field = Start();
        // A rate of 1 makes all dealt cards able to turn abnormal and a rate of 0 none of them,
        // which takes the chance out of the checks. Being able to turn abnormal does not switch a
        // card over: IsAbnormal is still false when it is dealt.
        GameRes.AbnormalRate = 1;
        Gm.ShowTechSelect(true, false);
        List<Technology> first = [.. TechnologySystem.PickingTechs];

        Assert.Equal(3, first.Distinct().Count());
        Assert.All(first, t => Assert.Contains(t, TechnologyFactory.BattleTechs));
        Assert.All(first, t => Assert.True(t.CanAbnormal && !t.IsAbnormal));
        Assert.Equal(GameRun.Text(first[0].TechName), Panel.techSelectPanels[0].selectNameTxt.Text);
        Assert.Equal("Refresh: 1", Panel.refreashBtnTxt.Text);

        GameRes.AbnormalRate = 0;
        int coins = GameRes.Coin;
        Panel.RefreashTechBtnClick();
        List<Technology> second = [.. TechnologySystem.PickingTechs];
        Assert.Equal(3, second.Count);
        Assert.All(second, t => Assert.False(t.CanAbnormal));
        // Replaced cards are still in the pool, since dealing does not take a technology out of
        // it; acquiring does.
        Assert.All(first, t => Assert.Contains(t, TechnologyFactory.BattleTechs));
        // The refresh is paid from the free count, which falls from 1 to 0, and the coins stay as
        // they were.
        Assert.Equal((0, coins), (GameRes.FreeRefreshTech, GameRes.Coin));
        Assert.Equal("Refresh: 0", Panel.refreashBtnTxt.Text);

        // With no free refresh left the click changes nothing, so the same cards must still be
        // there in the same order.
        Panel.RefreashTechBtnClick();
        Assert.Equal(second, TechnologySystem.PickingTechs);
    }

    [Fact]
    public void Picking_a_card_that_pays_closes_the_offer_and_gives_the_next_one_its_refresh()
    {
        using TechField field = Start();
        field.Offer(TechnologyName.TECHMONEY);
        // This spends the free refresh, so that the count of 1 at the end can come from the pick.
        // The refresh also replaces the chosen card, hence the second Offer.
        Panel.RefreashTechBtnClick();
        field.Offer(TechnologyName.TECHMONEY);
        int coins = GameRes.Coin;

        Panel.techSelectPanels[0].OnSelected();
        field.Seconds(0.4f);

        // At this early wave the pay is 600, the same figure as the wave 6 row of the kind tests.
        Assert.Equal(coins + 600, GameRes.Coin);
        Assert.False(Panel.IsVisible());
        Assert.True(Gm.m_FuncUI!.IsVisible());
        Assert.Empty(TechnologySystem.PickingTechs);
        Assert.Equal(1, GameRes.FreeRefreshTech);
        Assert.Null(TechSelectPanel.SelectingTech);
        Assert.Equal([TechnologyName.TECHMONEY], Names(TechnologySystem.GetTechnologies));
        // An acquired technology leaves the pool, so it cannot be dealt again while it is held.
        Assert.DoesNotContain(Tech(TechnologyName.TECHMONEY), TechnologyFactory.BattleTechs);
        Assert.Single(Techs.m_TechPanel!.techItems);
    }

    /// <summary>
    /// The prism grants a building and the mark a trap, so both sorts of placement are taken back.
    /// </summary>
    [Theory]
    [InlineData(TechnologyName.TECHPRISM)]
    [InlineData(TechnologyName.TECHMARK)]
    public void Taking_back_a_granted_placement_brings_the_same_cards_back_and_withdraws_the_technology(TechnologyName name)
    {
        using TechField field = Start();
        field.Offer(name);
        Technology granted = Tech(name);
        List<Technology> cards = [.. TechnologySystem.PickingTechs];

        // The second round starts from what the first one left behind. A stale selection, a
        // leftover shape or a lost card would make it fail.
        for (int round = 0; round < 2; round++)
        {
            Panel.techSelectPanels[0].OnSelected();
            field.Seconds(0.4f);
            Assert.Equal(StateName.PickingState, Gm.OperationState?.StateName);
            Assert.False(Panel.IsVisible());
            // The technology counts as acquired as soon as its content is in hand, before it
            // lands, so taking the content back has to remove it again.
            Assert.Contains(granted, TechnologySystem.GetTechnologies);

            field.Hold().UndoShape();
            field.Seconds(0.4f);

            Assert.True(Panel.IsVisible());
            Assert.Equal(StateName.BuildingState, Gm.OperationState?.StateName);
            Assert.Equal(cards, TechnologySystem.PickingTechs);
            Assert.All(cards, t => Assert.False(t.IsAbnormal));
            Assert.Empty(TechnologySystem.GetTechnologies);
            Assert.Empty(Techs.m_TechPanel!.techItems);
            // The withdrawn technology returns to the end of the pool, not to its former place.
            Assert.Same(granted, TechnologyFactory.BattleTechs[^1]);
            Assert.Null(TechSelectPanel.SelectingTech);
            Assert.Null(DraggingShape.PickingShape);
        }
    }

    [Fact]
    public void A_granted_prism_that_lands_closes_the_offer()
    {
        using TechField field = Start();
        field.Offer(TechnologyName.TECHPRISM);
        // The free refresh is spent here and the prism card set again afterwards, so the final
        // count shows that landing gives the refresh back.
        Panel.RefreashTechBtnClick();
        field.Offer(TechnologyName.TECHPRISM);

        Panel.techSelectPanels[0].OnSelected();
        // Hold waits for the shape and its route test before handing it over; confirming sooner
        // could meet a cell that is not yet judged.
        field.Hold().ConfirmShape();
        field.Seconds(0.5f);

        Assert.IsType<Prism>(Gm.amalgoTurrets.Behaviors.Single());
        Assert.Empty(TechnologySystem.PickingTechs);
        Assert.Equal(1, GameRes.FreeRefreshTech);
        Assert.Equal([TechnologyName.TECHPRISM], Names(TechnologySystem.GetTechnologies));
        Assert.False(Panel.IsVisible());
    }

    [Fact]
    public void Folding_hides_only_the_cards_and_the_abnormal_switch_shows_where_it_changes_something()
    {
        using TechField field = Start();
        Gm.ShowTechSelect(true, false);
        Panel.FoldBtnClick();
        Assert.False(Panel.selectParent.ActiveSelf);
        // The panel itself stays visible while folded, since hiding it would mean that the offer
        // is over.
        Assert.True(Panel.IsVisible());
        Assert.Equal(GameRun.Text("UNFOLD"), Panel.foldBtnText.Text);
        Panel.FoldBtnClick();
        Assert.True(Panel.selectParent.ActiveSelf);

        TechSelectPanel card = Panel.techSelectPanels[0];
        Technology economic = Tech(TechnologyName.TECHECONOMIC);
        // The flag is set although this kind has nothing to change, and the button stays hidden.
        // The button needs both the flag and an abnormal effect.
        economic.CanAbnormal = true;
        card.SetTechInfo(economic);
        Assert.False(card.WarningBtn.Node.ActiveSelf);

        Technology combat = Tech(TechnologyName.TECHCOMBAT);
        combat.CanAbnormal = false;
        card.SetTechInfo(combat);
        Assert.False(card.WarningBtn.Node.ActiveSelf);
        // Without CanAbnormal the switch is ignored, even when it is called directly and not
        // through the hidden button.
        card.ChangeAbnormalMode();
        Assert.False(combat.IsAbnormal);

        combat.CanAbnormal = true;
        card.SetTechInfo(combat);
        card.ChangeAbnormalMode();
        Assert.True(combat.IsAbnormal);
        Assert.True(card.warningTxt.Node.ActiveSelf);
        // Sprite 9 marks the downside line of a description, so its presence shows that the card's
        // text was rebuilt after the switch.
        Assert.Contains("<sprite=9>", card.desTxt.Text);
    }

    [Fact]
    public void The_technology_button_says_when_there_is_nothing_to_list()
    {
        using TechField field = Start();
        Techs.TechBtnClick();
        // With an empty list the click leaves a message and opens nothing; after one technology is
        // acquired the same button toggles the list.
        Assert.Equal(GameRun.Text("NOTECH"), MessageLine.Last);
        Assert.False(Techs.m_TechPanel!.IsVisible());

        Gm.GetTech(Tech(TechnologyName.TECHA));
        Techs.TechBtnClick();
        Assert.True(Techs.m_TechPanel.IsVisible());
        Techs.TechBtnClick();
        Assert.False(Techs.m_TechPanel.IsVisible());
    }

    [Fact]
    public void Composites_landing_and_merging_reach_the_technologies()
    {
        using TechField field = Start();
        Technology fund = Tech(TechnologyName.TECHINVESTMENT);
        // The abnormal fund is the variant that pays for composites. The coins are read after it
        // is acquired, so the difference is the landing alone.
        fund.IsAbnormal = true;
        Gm.GetTech(fund);
        int coins = GameRes.Coin;

        ConstructHelper.GetAmalgoTurretByStrategy(ConstructHelper.GetSpecificStrategyByString("SNIPER", [0, 0, 0], [1, 1, 1], 1)!);
        // The composite exists before the battle is in its picking state, and the state is changed
        // by hand here because no card was picked.
        Gm.TransitionToState(StateName.PickingState);
        field.Hold().ConfirmShape();
        field.Seconds(0.5f);

        Assert.Single(Gm.amalgoTurrets.Behaviors);
        // One composite pays 35, which is half of the 70 that two bring in the venture fund rows.
        Assert.Equal(coins + 35, GameRes.Coin);
    }
}
