/*
 * Drives small interface pieces in a running battle: button sounds, rich text icons, the pick-up
 * animation, trap slots, and the reward and technology tips. Each test starts its own battle and
 * disposes it at the end, so none depends on another. Time moves only when the host is stepped,
 * which lets a test look at an animation halfway.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

public class WidgetStories
{
    [Fact]
    public void Every_button_clicks_and_rich_text_knows_the_coin_element_and_chip_icons()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Counted beforehand, so that only the click below is measured and not sounds played
        // earlier.
        int before = run.Audio.CountOf("Sound_Click");
        run.Click(Hand.Hud.MainUI.SpeedBtn);
        Assert.Equal(before + 1, run.Audio.CountOf("Sound_Click"));
        // Rich text finds its icons by these numbers, so moving an entry of Sprites breaks the
        // check.
        Assert.Equal("icons/coin", RichLabel.Sprites[7]);
        Assert.Equal("icons/element-water", RichLabel.Sprites[2]);
        Assert.Equal("icons/skill-chip", RichLabel.Sprites[10]);
    }

    [Fact]
    public void A_pick_up_rises_and_goes_back_to_its_pool_by_itself()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GainCoinAnim coin = PickupEffect.Play(GainCoinAnim.Template, new Vector2(1, 2));
        Assert.True(coin.Node.ActiveSelf);
        run.Host.Seconds(PickupEffect.Duration * 0.5f);
        Assert.True(coin.Node.Find("Picture")!.LocalPosition.Y > 0.3f);
        // Together with the half above, one and a half durations have passed, so the animation
        // must have ended and switched its node off.
        run.Host.Seconds(PickupEffect.Duration);
        Assert.False(coin.Node.ActiveSelf);

        // Taken again, it plays again from the start.
        GainCoinAnim again = PickupEffect.Play(GainCoinAnim.Template, Vector2.Zero);
        // The same object coming back shows that it was returned to the pool and not replaced by a
        // new one.
        Assert.Same(coin, again);
        run.Host.Frames();
        // Earlier the picture had risen above 0.3; being below it now shows that the height was
        // reset on reuse.
        Assert.True(again.Node.Find("Picture")!.LocalPosition.Y < 0.3f);
    }

    [Fact]
    public void A_locked_slot_clicks_and_shows_nothing_while_an_open_one_shows_its_tips_until_another_is_chosen()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // A list of 400 by 200 with the slots at opposite ends, so that a click meets only the one
        // meant.
        Node list = UiRect.Create(Hand.Hud.Canvas.Node, "List").Anchor(Align.Center).SetSize(400, 200).Node;
        var group = list.Add<ToggleGroup>();
        TrapItemSlot locked = ItemSlot.Create<TrapItemSlot>(list);
        locked.Rect().Anchor(Align.Left);
        TrapItemSlot open = ItemSlot.Create<TrapItemSlot>(list);
        open.Rect().Anchor(Align.Right);
        // Both slots hold the same trap and differ only in isLock, so any difference in what they
        // show comes from the lock.
        locked.SetContent(new TrapAttribute { Name = "STUNTRAP", Icon = "traps/stun", isLock = true }, group);
        open.SetContent(new TrapAttribute { Name = "STUNTRAP", Icon = "traps/stun" }, group);
        Assert.Equal("", locked.nameTxt.Text);
        Assert.Equal(GameRun.Text("STUNTRAP"), open.nameTxt.Text);

        run.Host.Seconds(0.3f);
        run.Click(locked);
        Assert.True(run.Audio.CountOf("Sound_Click") > 0);
        // The locked slot sounds its click like any other, yet opens no tips.
        Assert.False(Hand.Tips.m_TrapTips.IsOpen);

        run.Click(open);
        Assert.True(Hand.Tips.m_TrapTips.IsOpen);
        Assert.False(Hand.Tips.m_TrapTips.switchTrapArea.ActiveSelf);
        // Another slot of the list switches this one off, and its tips close.
        run.Click(locked);
        Assert.False(open.m_Toggle.IsOn);
        Assert.False(Hand.Tips.m_TrapTips.IsOpen);
    }
    [Fact]
    public void A_level_reward_shows_at_most_three_turrets_or_traps_and_a_later_one_replaces_it()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        BonusTips tips = Hand.Tips.m_BonusTips;
        // Of these five the enemy is passed over, which leaves four; the first three in the given
        // order are shown, and CHILLER drops out.
        ContentAttribute[] five =
        [
            new EnemyAttribute { Name = "SOLDIER", Icon = "enemies/soldier" },
            new TurretAttribute { Name = "RAPIDER", Icon = "turrets/rapider" },
            new TrapAttribute { Name = "STUNTRAP", Icon = "traps/stun" },
            new TurretAttribute { Name = "SCATTER", Icon = "turrets/scatter" },
            new TurretAttribute { Name = "CHILLER", Icon = "turrets/chiller" },
        ];
        Hand.Tips.ShowBonusTips(4, five);
        Assert.Equal(
            new[] { "RAPIDER", "STUNTRAP", "SCATTER" }.Select(GameRun.Text).ToArray(),
            tips.Slots.Where(s => s.Node.ActiveSelf).Select(s => s.nameTxt.Text).ToArray());

        // One item after three: the two slots no longer needed must be switched off, or the old
        // names would still be listed.
        Hand.Tips.ShowBonusTips(5, [five[4]]);
        Assert.Equal([GameRun.Text("CHILLER")], tips.Slots.Where(s => s.Node.ActiveSelf).Select(s => s.nameTxt.Text).ToArray());
    }
    [Fact]
    public void A_technology_tip_fills_its_values_in_bold_and_marks_the_abnormal_variant()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        TechTips tips = Hand.Tips.m_TechTips;
        Amalgo.Progress.Technology tech = Amalgo.Progress.TechnologyFactory.GetTech(TechnologyName.TECHFIRE)!;
        try
        {
            // The third pass goes back to normal and shows that the extra values, the mark and the
            // frame style are undone. Bold values are counted by splitting at the opening tag: one
            // tag gives two pieces, less one is 1.
            foreach (bool abnormal in new[] { false, true, false })
            {
                tech.IsAbnormal = abnormal;
                Hand.Tips.ShowTechInfoTips(tech, StaticData.LeftTipsPos);
                Assert.Equal(GameRun.Text("TECHFIRE"), tips.Name.Text);
                // One value in the normal text; the abnormal one adds its drawback's bonus and distance.
                Assert.Equal(abnormal ? 3 : 1, tips.Description.Text.Split("<b>").Length - 1);
                Assert.Contains("</b>", tips.Description.Text);
                Assert.Equal(abnormal, tips.abnormalText.Node.ActiveSelf);
                Assert.Equal(abnormal ? TechTips.AbnormalStyle : Theme.PanelStyle, tips.Frame.Panel);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so the technology is not left abnormal.
            tech.IsAbnormal = false;
        }
    }
}
