/*
 * Checks what survives when a battle is saved, left and continued. The tests bring offers and
 * acquired technologies into a known state, call SaveAndContinue and compare the new battle with
 * values copied beforehand; the last one reads the saved entries directly. Restoring has to
 * reapply lasting effects such as discounts and skills without repeating one-time gains such as
 * coins, protection or a free refresh. Gm, Panel and Techs look up the current battle at every
 * use, so after the continue they refer to the new one.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Turrets;
using static Amalgo.Tests.Technologies.TechField;

namespace Amalgo.Tests.Technologies;

public sealed class TechSaveTests
{
    [Fact]
    public void A_battle_saved_with_an_offer_pending_continues_with_the_same_cards_and_flags_none_abnormal()
    {
        using TechField field = Start();
        Gm.ShowTechSelect(true, false);
        List<Technology> cards = [.. TechnologySystem.PickingTechs];
        cards[0].CanAbnormal = true;
        cards[1].CanAbnormal = false;
        Panel.RefreashTechBtnClick();
        // The refresh has dealt other cards, so the list and its flags are read again before
        // saving.
        cards = [.. TechnologySystem.PickingTechs];
        List<bool> flags = [.. cards.Select(t => t.CanAbnormal)];

        field.SaveAndContinue();

        Assert.Equal(cards, TechnologySystem.PickingTechs);
        Assert.Equal(flags, TechnologySystem.PickingTechs.Select(t => t.CanAbnormal));
        Assert.All(TechnologySystem.PickingTechs, t => Assert.False(t.IsAbnormal));
        Assert.True(Panel.IsVisible());
        Assert.False(Gm.m_FuncUI!.IsVisible());
        // The refresh spent before saving stays spent; showing the pending offer again must not
        // hand out a new one.
        Assert.Equal(0, GameRes.FreeRefreshTech);
        Assert.Equal(Names(cards), Panel.techSelectPanels.Select(c => c.m_Tech!.TechnologyName));
    }

    [Fact]
    public void Acquired_technologies_come_back_in_order_with_their_flags_and_the_effects_of_acquiring()
    {
        using TechField field = Start();
        Technology fund = Tech(TechnologyName.TECHINVESTMENT);
        fund.IsAbnormal = true;
        fund.CanAbnormal = true;
        // The fraction shows how the value is kept: 2.9 comes back as 2, so it is cut and not
        // rounded.
        fund.SaveValue = 2.9f;
        Technology combat = Tech(TechnologyName.TECHCOMBAT);
        Gm.GetTech(Tech(TechnologyName.TECHDISCOUNT));
        Gm.GetTech(fund);
        Gm.GetTech(combat);
        Gm.GetTech(Tech(TechnologyName.TECHDIEPROTECT));
        Tech(TechnologyName.TECHDIEPROTECT).OnGet2();
        // Read after both acquiring steps, so these numbers already hold the gains. If restoring
        // paid out again, the later comparison would differ.
        int protect = GameRes.DieProtect;
        int coins = GameRes.Coin;

        field.SaveAndContinue();

        Assert.Equal(
            [TechnologyName.TECHDISCOUNT, TechnologyName.TECHINVESTMENT, TechnologyName.TECHCOMBAT, TechnologyName.TECHDIEPROTECT],
            Names(TechnologySystem.GetTechnologies));
        // The reference taken before saving is used again, because the technology objects outlive
        // the battle and get their state restored in place.
        Assert.True(fund.IsAbnormal && fund.CanAbnormal);
        Assert.Equal(2, fund.SaveValue);
        // The discount is 0.25 as after a single acquiring; applying it on top of the old battle's
        // value would give 0.5.
        Assert.Equal(0.25f, GameRes.TurretUpgradeDiscount, 4);
        Assert.Equal(0, GameRes.LockCount);
        Assert.Equal(protect, GameRes.DieProtect);
        Assert.Equal(coins, GameRes.Coin);
        Assert.Contains(TurretSkillFactory.GetGlobalSkills, g => g.SkillName == GlobalSkillName.TechCombatSkill);
        Assert.Equal(4, Techs.m_TechPanel!.techItems.Count);
        // The new battle's pool must leave out technologies that are already held, or they could
        // be offered twice.
        Assert.DoesNotContain(fund, TechnologyFactory.BattleTechs);
        Assert.DoesNotContain(Tech(TechnologyName.TECHDISCOUNT), TechnologyFactory.BattleTechs);
    }

    [Theory]
    [InlineData(TechnologyName.TECHPRISM)]
    [InlineData(TechnologyName.TECHMARK)]
    public void A_restored_granted_building_or_mark_gives_no_spent_refresh_back(TechnologyName granting)
    {
        using TechField field = Start();
        field.Offer(granting);
        Panel.techSelectPanels[0].OnSelected();
        field.Hold().ConfirmShape();
        field.Seconds(0.5f);
        Gm.ShowTechSelect(true, false);
        // Landing gave a free refresh and this click spends it. Restoring the granted technology
        // must not count as another landing, which would bring the count back to 1.
        Panel.RefreashTechBtnClick();
        List<Technology> pending = [.. TechnologySystem.PickingTechs];

        field.SaveAndContinue();

        Assert.Equal(0, GameRes.FreeRefreshTech);
        Assert.Equal(pending, TechnologySystem.PickingTechs);
        Assert.Equal(granting, TechnologySystem.GetTechnologies.Single().TechnologyName);
        // The two grants are found in different places: the prism among the turrets, the mark
        // among the contents of the saved game.
        if (granting == TechnologyName.TECHPRISM)
        {
            Assert.IsType<Prism>(Gm.amalgoTurrets.Behaviors.Single());
        }
        else
        {
            Assert.Single(LevelManager.Required.GameSaveContents, c => c is MarkTrap);
        }
    }

    [Fact]
    public void Saving_with_a_granted_prism_in_hand_keeps_the_offer_pending_and_the_technology_untaken()
    {
        using TechField field = Start();
        field.Offer(TechnologyName.TECHPRISM);
        List<Technology> cards = [.. TechnologySystem.PickingTechs];
        Panel.techSelectPanels[0].OnSelected();
        // The content is held but neither confirmed nor undone when the game is saved. The save
        // then has to describe the offer as it was before the pick, or the technology would be
        // kept without its building.
        field.Hold();

        field.SaveAndContinue();

        Assert.Empty(TechnologySystem.GetTechnologies);
        Assert.Equal(cards, TechnologySystem.PickingTechs);
        Assert.True(Panel.IsVisible());
        Assert.Empty(Gm.amalgoTurrets.Behaviors);
    }

    [Fact]
    public void The_saved_entries_hold_the_name_flags_and_value_of_each_technology()
    {
        using TechField field = Start();
        Technology fund = Tech(TechnologyName.TECHINVESTMENT);
        fund.IsAbnormal = true;
        fund.SaveValue = 3;
        Gm.GetTech(fund);
        Gm.ShowTechSelect(true, false);
        LevelManager.Required.SaveGame();

        TechnologyStruct saved = LevelManager.Required.LastGameSave.SaveTechnologies!.Single();
        // CanAbnormal was not set by this test, so the entry is compared with the live flag and
        // not with a fixed value.
        Assert.Equal((TechnologyName.TECHINVESTMENT, true, 3f, fund.CanAbnormal), (saved.TechName, saved.IsAbnormal, saved.TechSaveValue, saved.CanAbnormal));
        Assert.Equal(Names(TechnologySystem.PickingTechs), LevelManager.Required.LastGameSave.SavePickingTechs!.Select(t => t.TechName));
    }
}
