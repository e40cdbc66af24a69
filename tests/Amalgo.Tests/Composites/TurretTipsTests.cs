/*
 * Checks the turret tips panel for placed turrets, previews, shop cards and element turrets. A
 * test opens it through TipsManager with a strategy, a position and a mode, lets some frames pass
 * and reads the panel's texts and active parts. The mode decides which parts show, and the same
 * panel is reused for each opening, so nothing from an earlier one may linger. Some tests click
 * through the running game, others call the panel's handlers directly, and changes to quality,
 * coins or slots are then read back from the strategy and GameRes.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Support;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Tests.Composites;

public sealed class TurretTipsTests
{
    /// <summary>
    /// Looked up on each use, so it follows the TipsManager of the field that is running.
    /// </summary>
    static TurretTips Tips => TipsManager.Instance!.m_TurretTips;

    /// <summary>A Constructor card whose element skill counts two gold and one water.</summary>
    static AmalgoStrategy GoldCard()
    {
        // Recipe and skill use the same elements, but the attack bonus seen in the tips comes from
        // the skill's counts.
        AmalgoStrategy s = ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", [0, 0, 2], [1, 1, 1], 1)!;
        s.AddElementSkill(TurretSkillFactory.GetElementSkill([0, 0, 2]));
        return s;
    }

    [Fact]
    public void A_card_opened_after_a_placed_turret_keeps_its_gains_over_the_base_level()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret placed = field.Land("SNIPER", 3, 3);
        // Opened first for a placed turret, so that the panel holds that mode's state when the
        // card replaces it.
        TipsManager.Instance!.ShowTurreTips(placed.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        field.Seconds(0.1f);

        TipsManager.Instance.ShowTurreTips(GoldCard(), StaticData.LeftMidTipsPos, TurretTips.BlueprintMode);
        field.Seconds(0.2f);

        // 45 attack at the first level, and each of the two gold adds 30%.
        Assert.Equal(("72", "+27"), (Tips.AttackValue.Text, Tips.AttackChangeTxt.Text));
        // Neither gold nor water changes speed or critical damage here, and no gain is shown as
        // empty text, not as "+0".
        Assert.Equal("", Tips.SpeedChangeTxt.Text);
        Assert.Equal("", Tips.CritDmgChangeTxt.Text);
        Assert.False(Tips.showingTurret);
    }

    /// <summary>
    /// The flags stand for the element list, the wave damage, the combine button and the upgrade
    /// row, in that order. A preview shows none of them.
    /// </summary>
    [Theory]
    [InlineData(TurretTips.PlacedMode, true, true, false, true)]
    [InlineData(TurretTips.PreviewMode, false, false, false, false)]
    [InlineData(TurretTips.BlueprintMode, true, false, true, false)]
    public void Each_mode_shows_its_own_parts(int mode, bool elements, bool waveDamage, bool combine, bool upgradeRow)
    {
        using TurretField field = TurretField.Start();
        // The placed mode needs a turret that is on the board; the other two work on a strategy
        // that was never landed.
        AmalgoStrategy s = mode == TurretTips.PlacedMode ? (AmalgoStrategy)field.Land("BOOMERRANG", 3, 3).Strategy! : TurretStrategyFactory.FormStrategy(CompositeField.Kind("BOOMERRANG"), 1, null);

        TipsManager.Instance!.ShowTurreTips(s, StaticData.LeftTipsPos, mode);
        field.Frames();

        Assert.True(Tips.IsOpen);
        // Comparing tuples reports all four parts together when one is wrong.
        Assert.Equal(
            (elements, waveDamage, combine, upgradeRow),
            (Tips.ElementsHolder.Node.ActiveSelf, Tips.AnalysisArea.ActiveSelf, Tips.MainFuncArea.ActiveSelf, Tips.TurretQualitySetter.Node.ActiveSelf));
        Assert.Equal(GameRun.Text("RANGETYPE2"), Tips.RangeTypeValue.Text);
        Assert.Equal(4, Tips.RareSetter.rareSlots.Count(n => n.ActiveSelf));
    }

    [Fact]
    public void Three_slots_with_one_skill_show_two_open_and_one_to_unlock_for_a_chip()
    {
        using TurretField field = TurretField.Start();
        AmalgoStrategy card = GoldCard();
        TipsManager.Instance!.ShowTurreTips(card, StaticData.LeftTipsPos, TurretTips.BlueprintMode);
        // Area 0 is a slot holding a skill, 1 an open slot and 2 a locked one. Three slots with
        // one skill give one 0 and two 1s, and the remaining two are locked.
        Assert.Equal([0, 1, 1, 2, 2], Tips.elementConstructs.Select(c => c.AreaID));
        // Only the first locked slot offers its button, so slots are unlocked from left to right.
        Assert.Equal([false, false, false, true, false], Tips.elementConstructs.Select(c => c.unlockBtn.ActiveInHierarchy));

        // A card is not on the board yet.
        GameRes.SkillChip = 1;
        Tips.elementConstructs[3].UnlockBtnClick();
        // The refusal leaves the chip unspent, which the next unlock depends on.
        Assert.Equal(GameRun.Text("PUTFIRST"), MessageLine.Last);

        AmalgoTurret placed = field.Land(card, 3, 3);
        TipsManager.Instance.ShowTurreTips(placed.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        Tips.elementConstructs[3].UnlockBtnClick();
        Assert.Equal(0, GameRes.SkillChip);
        // The fourth slot went from locked to open for the one chip.
        Assert.Equal([0, 1, 1, 1, 2], Tips.elementConstructs.Select(c => c.AreaID));

        Tips.elementConstructs[4].UnlockBtnClick();
        Assert.Equal(GameRun.Text("LACKCHIP"), MessageLine.Last);
        // Three slots plus the one bought; the attempt without a chip added nothing.
        Assert.Equal(4, placed.Strategy!.ElementSKillSlot);
    }

    [Fact]
    public void A_selected_element_turret_shows_its_live_figures_and_the_damage_of_this_wave_in_the_turret_tips()
    {
        using TurretField field = TurretField.Start();
        ElementTurret turret = field.Land(ElementType.GOLD, 3, 3, 3);
        // Far from the wave's 120, so showing the battle total by mistake would be noticed.
        turret.Strategy!.TotalDamage = 5000;
        turret.Strategy.TurnDamage = 120;
        // Selecting the turret opens the tips by itself, with no call to TipsManager.
        turret.OnContentSelected(true);
        field.Seconds(0.1f);

        Assert.True(Tips.IsOpen);
        Assert.Equal(GameRun.Text("GOLDTURRET") + " 3", Tips.Name.Text);
        Assert.Equal(GameRun.Text("GOLDTURRETSKILL"), Tips.Description.Text);
        Assert.Equal("120", Tips.AnalysisValue.Text);
        Assert.True(Tips.SwitchButton.Node.ActiveInHierarchy);
        // An element turret cannot be upgraded from here, so the button and the level pips stay
        // hidden, although its level 3 appears in the name.
        Assert.False(Tips.TurretQualitySetter.UpgradeBtn.ActiveSelf);
        Assert.All(Tips.TurretQualitySetter.levelIcons, pip => Assert.False(pip.ActiveSelf));
        Assert.False(Tips.ElementsHolder.Node.ActiveSelf);

        // The figures follow the battle while the tips stay open.
        turret.Strategy.TurnDamage = 480;
        field.Seconds(0.1f);
        Assert.Equal("480", Tips.AnalysisValue.Text);
    }

    [Fact]
    public void Enemy_and_boss_tips_open_beside_the_turret_tips_while_a_turret_closes_them()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret placed = field.Land("SNIPER", 3, 3);
        // Any enemy will do, since only the opening and closing of the panels is checked.
        EnemyAttribute enemy = ContentLibrary.Current.Enemies.Values.First();
        TipsManager manager = TipsManager.Instance!;
        manager.ShowTurreTips(placed.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        manager.ShowEnemyTips([enemy], StaticData.MidUpPos);
        manager.ShowBossTips(enemy, 2, StaticData.MidTipsPos);
        field.Frames();
        Assert.Equal((true, true, true), (Tips.IsOpen, manager.m_EnemyTips.IsOpen, manager.m_BossTips.IsOpen));

        // Showing the turret again closes the other two, even though it is the same turret in the
        // same place.
        manager.ShowTurreTips(placed.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        field.Frames();
        Assert.Equal((true, false, false), (Tips.IsOpen, manager.m_EnemyTips.IsOpen, manager.m_BossTips.IsOpen));
    }

    [Fact]
    public void The_upgrade_button_is_paid_from_the_tips_and_reads_max_at_the_top()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("SNIPER", 3, 3);
        GameRes.Coin = 1000;
        TipsManager.Instance!.ShowTurreTips(t.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        field.Seconds(0.3f);
        Assert.Equal(GameRun.Text("UPGRADE") + "<sprite=7>200", Tips.TurretQualitySetter.UpgradeCostValue.Text);

        // Resting on the button previews the next quality's attack.
        Tips.UpgradeBtnHover(true);
        Assert.StartsWith("+", Tips.AttackChangeTxt.Text);
        // The preview has to end before the click, because the change text is expected to be empty
        // after the upgrade.
        Tips.UpgradeBtnHover(false);

        field.Run.Click(Tips.UpgradeButton);
        // 1000 coins less the 200 shown on the button.
        Assert.Equal((2, 800), (t.Strategy!.Quality, GameRes.Coin));
        Assert.Equal(2, Tips.TurretQualitySetter.levelIcons.Count(n => n.ActiveSelf));
        Assert.Equal("", Tips.AttackChangeTxt.Text);

        // The second step reaches quality 3, where the cost gives way to the MAX text. The click
        // after it must change nothing.
        Tips.UpgradeBtnClick();
        Assert.Equal(GameRun.Text("MAX"), Tips.TurretQualitySetter.UpgradeCostValue.Text);
        Tips.UpgradeBtnClick();
        Assert.Equal(3, t.Strategy.Quality);
    }

    [Fact]
    public void A_second_fold_during_the_motion_is_ignored()
    {
        using TurretField field = TurretField.Start();
        TipsManager.Instance!.ShowTurreTips(GoldCard(), StaticData.LeftTipsPos, TurretTips.BlueprintMode);

        Tips.FoldElementArea();
        Tips.FoldElementArea();
        // The first call switches isFold from true to false at once. Had the second been accepted,
        // it would be true again.
        Assert.False(Tips.isFold);
        Assert.False(Tips.AttributeArea.ActiveSelf);

        // The tenth of a second over FoldTime makes sure that the motion has ended and the next
        // call is taken.
        field.Seconds(TurretTips.FoldTime + 0.1f);
        Tips.FoldElementArea();
        Assert.True(Tips.isFold);
        Assert.True(Tips.AttributeArea.ActiveSelf);
    }

    [Fact]
    public void Resting_on_the_element_counts_opens_their_bonuses_beside_the_panel()
    {
        using TurretField field = TurretField.Start();
        // Landing the card makes its two gold and one water the counts of a placed turret.
        AmalgoTurret placed = field.Land(GoldCard(), 3, 3);
        TipsManager.Instance!.ShowTurreTips(placed.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        field.Seconds(0.3f);

        ElementsInfo info = Tips.ElementsHolder.elementsInfo!;
        info.PointerEnter();
        field.Frames();

        // Two gold: 30% attack each, 60% in all; one water: 0.5 frost.
        RichLabel[] lines = info.benefitPanel!.ElementTxt;
        Assert.True(info.Open);
        Assert.Contains("30%", lines[0].Text);
        Assert.Contains("60%", lines[0].Text);
        Assert.Contains("0.5", lines[2].Text);
        RectF panel = info.benefitPanel.Node.Get<UiRect>()!.WorldRect;
        // The bonuses must start at or beyond the right edge of the tips, which is X plus width.
        Assert.True(panel.X >= Tips.Frame.Rect.WorldRect.X + Tips.Frame.Rect.WorldRect.Width, "the bonuses cover the tips");

        info.PointerExit();
        Assert.False(info.Open);
    }

    [Fact]
    public void A_building_shows_what_it_does_and_can_be_moved_but_not_upgraded()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret prism = field.Land("PRISM", 3, 3);
        TipsManager.Instance!.ShowTurreTips(prism.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        field.Seconds(0.3f);

        // In order: no attack figures, a description, no element list, the move button, no upgrade
        // button.
        Assert.Equal(
            (false, true, false, true, false),
            (Tips.AttributeArea.ActiveSelf, Tips.DesArea.ActiveSelf, Tips.ElementsHolder.Node.ActiveSelf, Tips.SwitchButton.Node.ActiveInHierarchy,
                Tips.UpgradeButton.Node.ActiveInHierarchy));
        Assert.Equal(StaticData.GetTurretDes(prism.Strategy!.TurretSkills[0]), Tips.Description.Text);
        // Guards the comparison above, which two empty texts would also pass.
        Assert.NotEqual("", Tips.Description.Text);
    }
}
