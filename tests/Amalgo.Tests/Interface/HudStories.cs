/*
 * Plays short stories on the battle HUD through real pointer and key input, and checks both the
 * game state and what the player sees. Each test opens its own battle, since GameRes, the tips and
 * the board are reached through statics. Most set the state they need, act through Hand, let the
 * host run for a fade or a hold, and then assert. Seen tells whether a part has faded in, while
 * IsVisible and IsOpen ask the panel itself, so the two can differ.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

public class HudStories
{
    [Fact]
    public void Clicking_draw_pays_and_shows_three_shapes_and_taking_one_puts_it_in_hand()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Both are read before the click, because the draw changes the coins and raises the cost
        // of the next draw.
        int coins = Hand.Coins;
        int cost = GameRes.BuildCost;
        run.Click(Hand.Hud.FuncUI.DrawBtn);

        Assert.Equal(coins - cost, Hand.Coins);
        Assert.Equal(cost + StaticData.Required.MultipleShapeCost, GameRes.BuildCost);
        // Seen depends on the fade, so the offers need this time to appear.
        run.Host.Seconds(0.3f);
        Assert.True(Hand.Seen(Hand.Hud.Offers[2].Card.Node));
        Assert.All(Hand.Hud.Offers, o => Assert.NotNull(o.Picture.Shape));
        Assert.All(Hand.Hud.Offers, o => Assert.NotEqual("", o.ElementTxt.Text));
        Assert.False(Hand.Seen(Hand.Hud.FuncUI.DrawBtn.Node));

        // A second draw while the offers are up does nothing, even by its key.
        Hand.Hud.FuncUI.DrawBtnClick();
        Assert.Equal(coins - cost, Hand.Coins);

        // Taken before the click, because the offers close once one is chosen.
        TileShape offered = Hand.Hud.Offers[1].Select.Shape!;
        run.Click(Hand.Hud.Offers[1].Card);
        Assert.NotNull(DraggingShape.PickingShape);
        Assert.Equal(offered.m_ShapeInfo!.ShapeType, DraggingShape.PickingShape!.tileShape.shapeType);
        Assert.False(Hand.Hud.ShapeSelectUI.IsVisible());
    }

    [Fact]
    public void The_lower_quality_button_shows_only_above_quality_1_and_takes_the_turret_one_lower()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Fixes the first two offers and leaves the third to the game. The first has quality 3 and
        // the second quality 1, one on each side of the rule.
        GameRes.PreSetShape = [new ShapeInfo(ShapeType.T, 2, 3, 0, 0), new ShapeInfo(ShapeType.L, 0, 1, 0, 0), null];
        run.Click(Hand.Hud.FuncUI.DrawBtn);
        run.Host.Seconds(0.3f);
        Assert.True(Hand.Seen(Hand.Hud.Offers[0].LevelDown.Node));
        // Uses the node's own active flag, so a fade in progress cannot be mistaken for a hidden
        // button.
        Assert.False(Hand.Hud.Offers[1].LevelDown.Node.ActiveSelf);

        run.Click(Hand.Hud.Offers[0].LevelDown);
        // The offer had quality 3, and taking it by this button gives 2.
        Assert.Equal(2, DraggingShape.PickingShape!.tileShape.m_ElementTurret!.Quality);
    }

    [Fact]
    public void A_draw_without_the_coins_is_refused_on_the_message_line_which_fades_after_three_seconds()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // One coin is less than a draw costs, so the click must end in the refusal.
        GameRes.Coin = 1;
        run.Click(Hand.Hud.FuncUI.DrawBtn);
        MessageUI line = Hand.Tips.m_MessageUI;
        Assert.Equal(GameRun.Text("LACKMONEY"), line.Text);
        Assert.True(Hand.Seen(line.messageTxt.Node));
        Assert.False(Hand.Hud.ShapeSelectUI.IsVisible());

        // A second message a second later replaces the first and gets its own three seconds.
        run.Host.Seconds(1);
        MessageLine.Show("second");
        // This is 3.5 seconds after the first message but only 2.5 after the second. Had the first
        // timer lived on, the line would be gone by now.
        run.Host.Seconds(2.5f);
        Assert.Equal("second", line.Text);
        Assert.True(line.IsVisible());
        // At 3.1 seconds the second message has had its full time.
        run.Host.Seconds(0.6f);
        Assert.False(line.IsVisible());
    }

    [Fact]
    public void A_placement_that_closes_the_route_shows_its_refusal_on_the_message_line()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // The shape is placed by hand here and not drawn, so the game has to be put into the
        // picking state first.
        GameManager.Required.TransitionToState(StateName.PickingState);
        TileShape shape = ConstructHelper.GetElementTurretByQualityAndElement(ElementType.GOLD, 1);
        // Position and turn together set the cells the turret will cover; both must come before
        // ConfirmShape, which judges the route.
        shape.Node.Position = new Vector3(0, 0, -1);
        shape.draggingShape.RotateShape();
        run.Host.Seconds(0.4f);
        shape.draggingShape.ConfirmShape();
        run.Host.Frames();
        Assert.Equal(GameRun.Text("NOROUTE"), Hand.Tips.m_MessageUI.Text);
        Assert.True(Hand.Seen(Hand.Tips.m_MessageUI.messageTxt.Node));
        // A little over the three seconds that a message stays.
        run.Host.Seconds(3.1f);
        Assert.False(Hand.Tips.m_MessageUI.IsVisible());
    }

    [Fact]
    public void The_confirm_dialog_runs_its_step_on_confirm_only_and_forgets_an_old_one()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        ConfirmPanel dialog = Hand.Tips.m_ConfirmPanel;
        // Counters tell apart a step that never ran, one that ran once, and one that ran for the
        // wrong dialog.
        int first = 0, second = 0;
        Hand.Tips.ShowConfirmPanel("Restart?", "Yes", "No", () => first++, true);
        run.Host.Seconds(0.3f);
        run.Click(dialog.CancelButton);
        Assert.Equal(0, first);
        Assert.False(dialog.IsVisible());

        Hand.Tips.ShowConfirmPanel("Restart?", "Yes", "No", () => first++, true);
        // Opened over the first without an answer to it. Confirming must run the new step alone,
        // hence zero and one below.
        Hand.Tips.ShowConfirmPanel("Really?", "Yes", "No", () => second++, true);
        run.Host.Seconds(0.3f);
        Assert.Equal("Really?", dialog.MainTxt.Text);
        run.Click(dialog.ConfirmButton);
        Assert.Equal((0, 1), (first, second));
        Assert.False(dialog.IsVisible());
    }

    [Fact]
    public void The_ground_tips_buy_ground_by_button_and_by_key_only_while_open()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // Selecting the tile is what opens the ground tips; the cell above the origin is the first
        // to be bought.
        BoardSystem.SelectTile(GroundAt(0, 1));
        run.Host.Seconds(0.3f);
        BuyGroundTips tips = Hand.Tips.m_BuyGroundTips;
        Assert.True(Hand.Seen(tips.Frame.Node));
        Assert.Contains("20", tips.costTxt.Text);
        // The balance is read just before the purchase, so the difference is the price alone.
        int coins = Hand.Coins;
        run.Click(tips.BuyButton);
        Assert.Equal(coins - 20, Hand.Coins);
        // The tile is looked up by its cell on the path grid, which shows that the purchase
        // changed the board and not only the coins.
        Assert.True(PathGrid.Current.IsWalkable(StaticData.GridCoord(new Vector3(0, 1, 0))));

        // Closed, the key buys nothing, though the cell is still selected.
        BoardSystem.SelectTile(GroundAt(0, 2));
        run.Host.Seconds(0.3f);
        Hand.Tips.HideTips();
        // Read again after the first purchase, and reused below, because the key press on closed
        // tips must leave it as it was.
        coins = Hand.Coins;
        run.Host.Key(InputManager.Required.GetKeyForAction(KeyBindingActions.BuyGround));
        Assert.Equal(coins, Hand.Coins);

        BoardSystem.SelectTile(GroundAt(0, 3));
        run.Host.Seconds(0.3f);
        run.Host.Key(InputManager.Required.GetKeyForAction(KeyBindingActions.BuyGround));
        // The first ground cost 20 and this one costs 30, so the price went up by ten with one
        // purchase and not with the refused key press.
        Assert.Equal(coins - 30, Hand.Coins);
    }

    [Fact]
    public void The_speed_button_cycles_1_2_3_and_back_showing_each_speed()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        MainUI bar = Hand.Hud.MainUI;
        // Speed and picture are recorded as pairs after each click, so a right speed with a stale
        // icon still fails.
        var seen = new List<(int, string)>();
        for (int i = 0; i < 3; i++)
        {
            run.Click(bar.SpeedBtn);
            seen.Add((GameRes.GameSpeed, bar.GameSpeedImg.Picture));
        }

        Assert.Equal([(2, "icons/speed-2"), (3, "icons/speed-3"), (1, "icons/speed-1")], seen);
        // After three clicks the speed is back at 1, and the time scale must have followed it.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_tap_on_the_system_button_upgrades_and_a_hold_shows_the_chances_without_upgrading()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Enough for all five upgrades, so that lack of money cannot be why a level stays the
        // same.
        GameRes.Coin = 10_000;
        FuncUI func = Hand.Hud.FuncUI;
        LevelInfoPanel chances = func.SystemBtn.infoPanel!;
        run.Click(func.SystemBtn);
        // The battle starts at level 1, and one tap lifts it by one.
        Assert.Equal(2, GameRes.SystemLevel);
        Assert.Equal("System 2", func.SystemLevelTxt.Text);
        Assert.Equal(4, GameRes.ShopCapacity);

        // At speed 3 half a second of real time is still enough; the release then changes nothing.
        GameRes.GameSpeed = 3;
        // The hold is made of separate move, press and release steps, because Click would let go
        // at once.
        Vector2 at = Hand.Centre(func.SystemBtn);
        run.Host.Move(at);
        run.Host.Press(at);
        run.Host.Seconds(0.6f);
        Assert.True(chances.IsVisible());
        Assert.Equal("60%", chances.qualitySlots[0].ChanceNow.Text);
        Assert.Equal("40%", chances.qualitySlots[0].ChanceAfter.Text);
        // The release ends the preview and must not count as a tap, so the level stays at 2.
        run.Host.Release(at);
        run.Host.Frames(2);
        Assert.False(chances.IsVisible());
        Assert.Equal(2, GameRes.SystemLevel);

        // Starts from level 2, so four clicks reach level 6, where the cost text gives way to the
        // word for the maximum.
        for (int level = 3; level <= 6; level++)
        {
            run.Click(func.SystemBtn);
        }

        Assert.Equal(6, GameRes.SystemLevel);
        Assert.Equal(GameRun.Text("MAX"), func.SystemUpgradeCostTxt.Text);
        Assert.Equal(6, GameRes.ShopCapacity);
        // Filled directly, without a hold, to read the slots at the top level, where there is no
        // next level to compare with.
        chances.SetInfo();
        Assert.All(chances.qualitySlots, s => Assert.Equal(QualitySlot.DownColor, s.ChanceAfter.Color));
    }

    [Fact]
    public void The_wave_preview_opens_the_enemy_tips_and_leaving_it_closes_them_while_the_boss_icon_opens_its_own()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Different speeds make the second card recognisable: the runner's bar must light four
        // steps, not the soldier's two.
        var soldier = new EnemyAttribute { Name = "SOLDIER", Icon = "enemies/soldier", HealthAtt = 2, SpeedAtt = 2 };
        var runner = new EnemyAttribute { Name = "RUNNER", Icon = "enemies/runner", HealthAtt = 1, SpeedAtt = 4 };
        var boss = new EnemyAttribute { Name = "HAMSTER", Icon = "enemies/hamster", IsBoss = true };

        Hand.Hud.MainUI.PrepareNextWave([soldier, runner, soldier], boss, 2);
        WaveInfoHolder row = Hand.Hud.MainUI.m_WaveInfoSetter.waveHolder;
        // The row has a fixed set of icons, and only active ones stand for a kind. The repeated
        // soldier still gets an icon of its own.
        Assert.Equal(3, Array.FindAll(row.enemyIcons, i => i.Node.ActiveSelf).Length);

        run.Click(row);
        run.Host.Seconds(0.3f);
        EnemyInfoTips tips = Hand.Tips.m_EnemyTips;
        Assert.True(tips.IsOpen);
        Assert.Equal(3, tips.grids.FindAll(g => g.Node.ActiveSelf).Count);
        Assert.Equal(GameRun.Text("RUNNER"), tips.grids[1].enemyName.Text);
        // The bar at index 1 shows speed.
        Assert.Equal(runner.SpeedAtt, tips.grids[1].attBars[1].LitCount);

        // Moving off the row is enough to close the tips; no click is needed.
        run.Host.Move(new Vector2(5, 5));
        run.Host.Frames(2);
        Assert.False(tips.IsOpen);

        run.Click(Hand.Hud.MainUI.m_WaveInfoSetter.bossHolder);
        Assert.True(Hand.Tips.m_BossTips.IsOpen);
        // The number is the last argument given to PrepareNextWave.
        Assert.Equal("Boss in 2 waves", Hand.Tips.m_BossTips.ComingTxt.Text);
    }

    [Fact]
    public void Switching_the_language_relabels_the_hud_at_once()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        FuncUI func = Hand.Hud.FuncUI;
        // The English texts are checked first, so the later ones prove a change and not just a
        // starting state.
        Assert.Equal("Draw", Hud.Caption(func.DrawBtn).Text);
        Assert.Equal("Wave 1/20", Hand.Hud.MainUI.waveTxt.Text);

        Hand.Language("ch");
        Assert.Equal("抽取", Hud.Caption(func.DrawBtn).Text);
        Assert.Equal("下一波", Hud.Caption(func.NextWaveBtn).Text);
        // This text has the wave numbers filled in, so it must be built anew from the loaded
        // pattern and not merely swapped like a caption.
        Assert.Equal("第1/20波", Hand.Hud.MainUI.waveTxt.Text);
        Assert.Equal("系统 1", func.SystemLevelTxt.Text);
        Assert.StartsWith("每过一波", func.m_DrawInfo.content);
    }

    [Fact]
    public void The_trap_tips_show_a_hidden_trap_as_unknown_and_the_door_with_its_charges()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        TrapTips tips = Hand.Tips.m_TrapTips;
        // Made outside the board and never revealed, so its tip must show the unknown name.
        Amalgo.Enemies.TrapContent hidden = run.World.Create("Hidden trap").Add<Amalgo.Enemies.TrapContent>();
        DestinationContent? door = null;
        foreach (Amalgo.Enemies.TrapContent t in BoardSystem.Current!.BattleTraps)
        {
            // Traps of other types give null from the cast, so the first destination found is kept
            // and later ones are ignored.
            door ??= t as DestinationContent;
        }

        // Damage is set and coins are left alone, so only the damage area may show.
        hidden.DamageAnalysis = 120;
        Hand.Tips.ShowTrapContentTips(hidden, StaticData.LeftTipsPos);
        Assert.Equal(GameRun.Text("UNREVEAL"), tips.Name.Text);
        Assert.False(tips.switchTrapArea.ActiveSelf);
        Assert.True(tips.DamageAnalysisArea.ActiveSelf);
        Assert.False(tips.CoinAnalysisArea.ActiveSelf);
        Assert.False(tips.DeathProtectArea.ActiveSelf);

        // No charges left is the edge case: the area must still show, with a 0, and not hide as an
        // empty figure would.
        GameRes.DieProtect = 0;
        Hand.Tips.ShowTrapContentTips(door!, StaticData.LeftTipsPos);
        Assert.True(tips.DeathProtectArea.ActiveSelf);
        Assert.Equal("0", tips.DeathProtectValue.Text);
    }

    [Fact]
    public void A_long_temporary_tip_wraps_and_a_short_one_after_it_keeps_to_one_row()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        TempTips tip = Hand.Tips.m_TempTips;
        // The long text comes first, so the short one proves that wrapping is undone when the same
        // tip is used again.
        Hand.Tips.ShowTempTips(GameRun.Text("EMPTYSLOT"), new Vector2(400, 400));
        run.Host.Frames();
        Assert.True(tip.IsWrapped);
        Hand.Tips.ShowTempTips("Short", new Vector2(400, 400));
        run.Host.Frames();
        Assert.False(tip.IsWrapped);
        // A click on the tip's own frame closes it.
        run.Click(tip.boxFrame);
        Assert.False(tip.IsVisible());
    }

    [Fact]
    public void A_long_press_on_an_offer_at_speed_3_previews_without_taking_it()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        run.Click(Hand.Hud.FuncUI.DrawBtn);
        run.Host.Seconds(0.3f);
        // Speed 3 scales game time, while the hold is meant to be measured in the player's own
        // time.
        GameRes.GameSpeed = 3;
        Vector2 at = Hand.Centre(Hand.Hud.Offers[0].Card);
        run.Host.Move(at);
        run.Host.Press(at);
        run.Host.Seconds(0.4f);
        // Checked before the release, as the preview belongs to the hold.
        Assert.True(Hand.Hud.Offers[0].Select.isPreview);
        run.Host.Release(at);
        run.Host.Frames(2);
        // Nothing in hand and the offers still open: the release was not taken as a choice.
        Assert.Null(DraggingShape.PickingShape);
        Assert.True(Hand.Hud.ShapeSelectUI.IsVisible());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void The_technology_button_shows_from_the_sixth_level_and_the_rule_button_only_with_rules(int mode, bool techs)
    {
        using GameRun run = GameRun.InBattle(mode);
        MainUI bar = Hand.Hud.MainUI;
        Assert.Equal(techs, bar.techBtn.Node.ActiveSelf);
        // No rules have been set yet, so the button is hidden in both modes.
        Assert.False(bar.m_RuleBtn.Node.ActiveSelf);

        bar.SetRules(["Frost: slower.", "Regeneration: they heal."]);
        Assert.True(bar.m_RuleBtn.Node.ActiveSelf);
        run.Host.Frames();
        run.Click(bar.m_RuleBtn);
        // Each rule ends with a line break, the last one too.
        Assert.Equal("Frost: slower.\nRegeneration: they heal.\n", Hand.Tips.m_TempTips.VerticalText.Text);
        Assert.True(Hand.Tips.m_TempTips.IsVisible());
    }

    [Fact]
    public void The_protection_banner_shows_when_a_charge_is_spent_and_fades_by_itself()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Spends the charge directly, without playing a wave until an enemy gets through.
        GameManager.Required.DieProtect();
        run.Host.Seconds(0.5f);
        HealthWarning banner = Hand.Hud.HealthWarning;
        Assert.True(Hand.Seen(banner.Text.Node));
        run.Host.Seconds(3);
        Assert.False(Hand.Seen(banner.Text.Node));
        // The banner fades by alpha while the panel still counts as visible, which is why Seen is
        // the test for what the player sees.
        Assert.True(banner.IsVisible());
    }

    /// <summary>
    /// Searches the object pools for an active ground tile whose rounded position is the given
    /// cell. Pools also hold inactive tiles with old positions, so those must be passed over.
    /// </summary>
    static GroundTile GroundAt(int x, int y)
    {
        foreach (SubPool pool in ObjectPool.Required.Pools.Values)
        {
            foreach (ReusableObject o in pool.m_objects)
            {
                if (o is GroundTile g && g.Node.ActiveInHierarchy && StaticData.RoundPos(g.Node.Position) == new Vector2Int(x, y))
                {
                    return g;
                }
            }
        }

        // Failing here names the cause at once, where a null would only surface later in
        // SelectTile or the tips.
        throw new InvalidOperationException("No ground there.");
    }
}
