/*
 * Plays the lesson battles, modes 0 to 2, through simulated input. A Pupil built on a GameRun
 * follows the guide's hand until the lesson ends or a given condition holds, and the tests then
 * read the outcome from the game's static state and singletons. Some runs are undisturbed; others
 * interfere at each step, or stop with the hand on a named node and do something the lesson did
 * not ask for. The two assertion helpers hold the end conditions that several tests share.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Menu;
using Amalgo.Tests.Support;
using Amalgo.Turrets;
using Amalgo.Tutorial;
using Amalgo.UI;
using Amalgo.UI.Settings;

namespace Amalgo.Tests.Tutorial;

public sealed class LessonTests
{
    /// <summary>
    /// Each pair is a mode and a seed. Two theories read this list, so a pair such as { 2, 23 } is
    /// played once undisturbed and once with Poke interfering.
    /// </summary>
    public static TheoryData<int, ulong> Lessons => new() { { 0, 1 }, { 0, 7 }, { 0, 42 }, { 1, 1 }, { 1, 9 }, { 2, 1 }, { 2, 5 }, { 2, 23 } };

    /// <summary>
    /// Resolved on each use, so it follows the current GameManager and needs one to exist.
    /// </summary>
    static UISetting Settings => (UISetting)GameManager.Required.m_SettingPanel!;

    /// <summary>
    /// The static flags are checked unconditionally, but the guide's mask, spotlight and hand only
    /// while a guide instance exists, so this can be called from the menu as well as in a battle.
    /// </summary>
    static void AssertNothingLeftBehind()
    {
        Assert.False(StaticData.LockKeyboard);
        Assert.True(StaticData.CanUndo);
        Assert.Null(GameRes.ForcePlace);
        if (GuideGirlSystem.Instance is { } guide)
        {
            Assert.False(guide.m_EventPermeater.eventPermeaterMask);
            Assert.False(guide.m_RectMaskController.maskImg.ActiveSelf);
            Assert.False(guide.m_GuideIndicator.isShow);
        }
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_newcomer_who_does_only_what_the_screen_points_at_finishes_the_lesson(int mode, ulong seed)
    {
        using GameRun run = GameRun.InBattle(mode, seed);
        // Without this check the test could pass without playing: Finish returns true at once when
        // no lesson is being taught.
        Assert.True(Pupil.Teaching);

        // Arguments are evaluated left to right, so the message reads the step at which Finish
        // stopped. It is built on success too.
        Assert.True(new Pupil(run).Finish(), $"the lesson of mode {mode} stopped at step {Pupil.Step}");
        AssertNothingLeftBehind();
        int built = GameManager.Required.elementTurrets.Count + GameManager.Required.amalgoTurrets.Count;
        // Both kinds of turret count towards the total. Mode 0 must leave at least two; modes 1
        // and 2 need only one, since in mode 2 two composites end up as a single turret.
        Assert.True(built >= (mode == 2 ? 1 : mode == 1 ? 1 : 2), $"{built} turrets stand after the lesson of mode {mode}");
        if (mode == 2)
        {
            AssertUpgradedAndMerged();
        }
    }

    /// <summary>The second composite went into the first, which was raised a quality: one turret, two element skills.</summary>
    static void AssertUpgradedAndMerged()
    {
        // Single fails on two turrets as well as on none, so it catches both a merge that did not
        // happen and a composite that was lost.
        var turret = (AmalgoTurret)Assert.Single(GameManager.Required.amalgoTurrets.Behaviors);
        Assert.Equal(2, turret.Strategy!.Quality);
        Assert.Equal(3, turret.SkillCount);
    }

    /// <summary>At every step: presses beside the point, every shortcut, undo, a draw, and the settings twice over.</summary>
    internal static void Poke(Pupil p)
    {
        // Pupil.Until calls this whenever the step number has changed, before the pupil acts on
        // the new step. The far-cell taps and the Escape presses come in pairs so that the second
        // takes back the first and the lesson can still go on.
        HeadlessHost host = p.Host;
        p.Click(new Vector2(160, 540));

        // A tap on a far cell opens its tips; a second tap there closes them again.
        p.Click(Pupil.Screen(new Vector3(3, 3, 0)));
        p.Click(Pupil.Screen(new Vector3(3, 3, 0)));
        foreach (Key key in (Key[])[Key.Space, Key.Return, Key.Q, Key.W, Key.E, Key.R, Key.B, Key.S, Key.Tab])
        {
            host.Key(key);
            host.Frames();
        }

        // The undo button is looked up under the shape in hand, so steps without a held shape pass
        // over this.
        if (DraggingShape.PickingShape?.Node.FindDeep("Btn_Reset") is { } undo)
        {
            p.ClickWorld(undo);
        }

        // Where the draw button is hidden the press reaches the board and selects a cell: a second press lets it go.
        p.Click(Hand.Centre(GameManager.Required.m_FuncUI!.DrawBtn));
        p.Click(Hand.Centre(GameManager.Required.m_FuncUI!.DrawBtn));
        // The second round shows that Escape still opens the settings after it has closed them
        // once.
        for (int i = 0; i < 2; i++)
        {
            host.Key(Key.Escape);
            host.Frames();
            Assert.True(Settings.IsOpen);
            host.Seconds(0.1f);
            host.Key(Key.Escape);
            host.Frames();
            Assert.False(Settings.IsOpen);
            host.Seconds(0.3f);
        }
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_newcomer_who_first_does_the_wrong_thing_at_every_step_still_finishes(int mode, ulong seed)
    {
        using GameRun run = GameRun.InBattle(mode, seed);
        var pupil = new Pupil(run) { Mischief = Poke };

        Assert.True(pupil.Finish(), $"the lesson of mode {mode} stopped at step {Pupil.Step}");
        AssertNothingLeftBehind();
        if (mode == 2)
        {
            AssertUpgradedAndMerged();
        }
    }

    /// <summary>Where to leave from: the hand on the offers, on a turret on the board, on the tips' upgrade button.</summary>
    public static TheoryData<int, ulong, string> Leavings => new()
    {
        { 0, 3, "Offer0" },
        { 2, 3, "Composite-Constructor" },
        { 2, 8, "Btn_Upgrade" },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Leaving_a_lesson_for_the_menu_leaves_no_spotlight_blocker_or_lock_and_the_next_battle_takes_presses(int mode, ulong seed, string pointed)
    {
        using GameRun run = GameRun.InBattle(mode, seed);
        GuideGirlSystem guide = GuideGirlSystem.Required;
        // Until tests its condition before each act, so it stops with the hand on the named node
        // and that node not yet pressed for this step. It gives false if the lesson ends or stalls
        // first, which fails the test here.
        Assert.True(new Pupil(run).Until(() => guide.m_GuideIndicator.isShow && guide.m_GuideIndicator.followTr?.Name == pointed));
        run.Host.Seconds(0.5f);
        // Shows that the blocker and the spotlight are on at this moment; otherwise finding them
        // off after leaving would prove nothing.
        Assert.True(guide.m_EventPermeater.eventPermeaterMask);
        Assert.True(guide.m_RectMaskController.maskImg.ActiveSelf);

        // The blocker lets the settings button through, and the settings lead out.
        run.Click(GameManager.Required.m_MainUI!.SettingBtn);
        run.Host.Seconds(0.3f);
        Assert.True(Settings.IsOpen);
        // The canvas with the higher sort order is drawn on top, so the settings must outrank both
        // the hand and the tips to stay readable when opened in the middle of a lesson.
        int settingsOrder = Settings.Node.Get<UiRect>()!.Canvas!.SortOrder;
        Assert.True(guide.m_GuideIndicator.Node.Get<UiRect>()!.Canvas!.SortOrder < settingsOrder, "the hand draws over the settings");
        Assert.True(TipsManager.Required.m_Canvas.SortOrder < settingsOrder, "the tips draw over the settings");
        run.Click(MenuRun.ButtonOf(Settings.Node, "RETURNTUTORIAL"));
        // Waits for the menu state and for the end of the transition, so the checks below do not
        // run halfway through the change. The wait gives up after 600 frames.
        Assert.True(run.Host.FramesUntil(() => Game.Required.CurrentState == "MenuState" && !Game.Required.OnTransition, 600));
        run.Host.Seconds(0.5f);
        Assert.False(Game.Required.Tutorial);
        AssertNothingLeftBehind();

        // Mode 3 is a battle without a lesson. Starting it in the same run shows that nothing from
        // the abandoned lesson carries over, down to the draw button answering a press.
        LevelManager.Required.StartNewGame(3);
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 600));
        run.Host.Seconds(0.5f);
        Assert.False(Game.Required.Tutorial);
        AssertNothingLeftBehind();
        run.Click(GameManager.Required.m_FuncUI!.DrawBtn);
        run.Host.Seconds(0.3f);
        Assert.True(GameManager.Required.m_ShapeSelectUI!.IsVisible());
    }

    [Fact]
    public void A_newcomer_who_shuts_the_card_tips_instead_of_combining_taps_the_card_again_and_goes_on()
    {
        using GameRun run = GameRun.InBattle(1, 1);
        GuideGirlSystem guide = GuideGirlSystem.Required;
        var pupil = new Pupil(run);
        Assert.True(pupil.Until(() => guide.m_GuideIndicator.isShow && guide.m_GuideIndicator.followTr?.Name == "Btn_Compose"));
        TurretTips tips = TipsManager.Required.m_TurretTips;
        run.Click(tips.Node.FindDeep("Icon icons/close")!.Get<UiRect>()!);
        run.Host.Seconds(0.5f);
        Assert.False(tips.IsOpen);

        // The shop's card is still let through: a tap opens the tips again, whose Combine the hand finds once more.
        run.Click(BluePrintShopUI.ShopBluePrints[0]);
        run.Host.Seconds(0.5f);
        Assert.True(tips.IsOpen);
        Assert.True(pupil.Finish(), $"the lesson stopped at step {Pupil.Step}");
        // Exactly one composite: closing and reopening the tips neither lost the combination nor
        // made it twice.
        Assert.Equal(1, GameManager.Required.amalgoTurrets.Count);
    }

    [Fact]
    public void A_newcomer_who_lets_go_of_the_board_only_after_the_camera_lesson_moved_on_does_not_drag_the_view_with_the_bare_pointer()
    {
        using GameRun run = GameRun.InBattle(0, 1);
        GuideGirlSystem guide = GuideGirlSystem.Required;
        // Until returns before the pupil performs its own drag for the "Board" target, which
        // leaves the camera gesture to this test.
        Assert.True(new Pupil(run).Until(() => guide.m_GuideIndicator.isShow && guide.m_GuideIndicator.followTr?.Name == "Board"));

        // Held well past the lesson's distance, and let go once the guide has taken the camera back.
        Vector2 from = Pupil.Screen(Vector3.Zero);
        // Pupil.Drag would release within the same call. Here the button has to stay down until
        // the step has moved on, so the press, the moves and the release are sent separately.
        run.Host.Press(from);
        run.Host.Frames();
        for (int i = 1; i <= 10; i++)
        {
            run.Host.Move(from + new Vector2(60 * i, 40 * i));
            run.Host.Frames();
        }

        Assert.True(run.Host.FramesUntil(() => Pupil.Step > 1, 600));
        // The tenth move already ended at an offset of (600, 400), so the release comes at the
        // same point and adds no movement.
        run.Host.Release(from + new Vector2(600, 400));
        // Control must be back and the camera at rest before its position is recorded, or its own
        // remaining motion would look like a drag.
        Assert.True(run.Host.FramesUntil(() => GameManager.Required.m_CamControl!.CanControl, 600));
        run.Host.Seconds(1.5f);
        Vector3 settled = World.Current.MainCamera!.Node.Position;

        // No button is down during these moves, so a changed camera position would mean that the
        // earlier drag is still considered held.
        run.Host.Move(new Vector2(200, 200));
        run.Host.Frames(10);
        run.Host.Move(new Vector2(900, 700));
        run.Host.Frames(10);
        Assert.Equal(settled, World.Current.MainCamera!.Node.Position);
    }

    [Fact]
    public void A_newcomer_who_presses_move_beside_the_upgrade_button_is_told_to_follow_the_lesson_and_still_finishes()
    {
        using GameRun run = GameRun.InBattle(2, 4);
        GuideGirlSystem guide = GuideGirlSystem.Required;
        var pupil = new Pupil(run);
        Assert.True(pupil.Until(() => guide.m_GuideIndicator.isShow && guide.m_GuideIndicator.followTr?.Name == "Btn_Upgrade"));
        // Recorded before the press: a refused move must cost nothing and must leave the battle in
        // its building phase.
        int coins = GameRes.Coin;
        run.Click(TipsManager.Required.m_TurretTips.SwitchButton);
        run.Host.Seconds(0.3f);
        Assert.Equal(StateName.BuildingState, GameManager.Required.OperationState?.StateName);
        Assert.Equal(coins, GameRes.Coin);
        Assert.Equal(GameRun.Text("TUTORIALPLEASE"), MessageLine.Last);

        Assert.True(pupil.Finish(), $"the lesson stopped at step {Pupil.Step}");
        AssertUpgradedAndMerged();
    }
}
