/*
 * Checks the tutorial: how steps start, wait and end, and how the guide's speech box, spotlight,
 * input blocker and book behave. Most tests of steps go through Teaching, which starts a battle,
 * replaces the lessons with hand-made steps and begins them; progress is then read from
 * CurrentGuideIndex. Other tests start a battle and call the guide directly. The guide is reached
 * through a static property, so a GameRun must be alive before it is used.
 */
using Amalgo.Framework;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;

namespace Amalgo.Tests.Tutorial;

public sealed class GuideTests
{
    static GuideGirlSystem Guide => GuideGirlSystem.Required;

    /// <summary>A battle without lessons, given these steps to teach.</summary>
    static GameRun Teaching(params DialogueData[] steps)
    {
        // The battle comes first, because the game and the guide are looked up from it. The steps
        // must be in place before StarTutorial, which begins with the first of them.
        GameRun run = GameRun.InBattle(mode: 3);
        Game.Required.Tutorial = true;
        Guide.m_Dialogues = [.. steps];
        Guide.StarTutorial();
        return run;
    }

    /// <summary>
    /// Words are text keys and not the text itself. With endsItself the step needs no click after
    /// its last line; otherwise it stays until one comes. The start event brings the guide on
    /// screen, so that her lines can be read.
    /// </summary>
    static DialogueData Step(TutorialType trigger, bool endsItself = false, params string[] words) =>
        new()
        {
            TriggerType = trigger,
            Words = [.. words],
            DontNeedClickEnd = endsItself,
            GuideStartEvents = [new ShowGuideGirl { Show = true, PosID = 1 }],
        };

    /// <summary>The control under a node whose caption reads a key's text.</summary>
    static Component Reading(Node under, string key)
    {
        var labels = new List<Label>();
        under.GetAllInChildren(labels);
        // Hidden labels are passed over, since a caption may also exist on a page that is not
        // showing. First throws when no label matches, so a missing caption fails the test here.
        Label label = labels.First(l => l.Node.ActiveInHierarchy && l.Text == GameRun.Text(key));
        // The caption's parent is what gets clicked, not the label.
        return label.Node.Parent!.Get<UiRect>()!;
    }

    /// <summary>
    /// Follows the step under test, so that passing that step shows as index 1. It waits for a
    /// click and thus holds the index there.
    /// </summary>
    static DialogueData Last => Step(TutorialType.None, false, "TUT0_INTRO_1");

    [Fact]
    public void A_step_that_ends_itself_waits_for_a_click_after_its_first_line_and_not_after_its_last()
    {
        using GameRun run = Teaching(Step(TutorialType.None, true, "TUT0_ROUTE_1", "TUT0_ROUTE_2"), Last);
        // Nobody clicks during these four seconds, so the first of the two lines must still stand
        // and the index stay 0.
        run.Host.Seconds(4);
        Assert.Equal(0, Guide.CurrentGuideIndex);
        Assert.Equal(GameRun.Text("TUT0_ROUTE_1"), Guide.dialogTxt.Text);

        run.Click(Guide.backBtn);
        // After the single click the second line runs and the step ends without another; the limit
        // is 300 frames, or five seconds.
        Assert.True(run.Host.FramesUntil(() => Guide.CurrentGuideIndex == 1, 60 * 5));
        Assert.Equal(GameRun.Text("TUT0_INTRO_1"), Guide.dialogTxt.Text);
    }

    [Fact]
    public void A_line_types_one_character_every_three_hundredths_of_a_second_and_a_click_meanwhile_does_nothing()
    {
        using GameRun run = Teaching(Step(TutorialType.None, false, "TUT0_WAVE_1"), Last);
        int length = Guide.dialogTxt.Length;
        run.Host.Frames();
        // The click lands while the line is still being typed, and must neither complete the line
        // nor move the step on.
        run.Click(Guide.backBtn);
        Assert.True(Guide.typingSentence);
        Assert.Equal(0, Guide.CurrentGuideIndex);

        // At 60 frames a second a frame is 1/60 s, so a character comes every second frame.
        run.Host.Frames((2 * length) - 6);
        // For a line of 40 characters, typing takes about 80 frames: the 74 waited here fall
        // short, even with the few already spent, and the next 8 pass the end.
        Assert.True(Guide.typingSentence);
        run.Host.Frames(8);
        Assert.False(Guide.typingSentence);
        Assert.Equal(-1, Guide.dialogTxt.MaxVisible);
    }

    [Fact]
    public void Triggers_for_another_step_are_dropped_and_a_failing_condition_holds_the_step()
    {
        DialogueData rich = Step(TutorialType.None, true, "TUT0_ROUTE_1");
        // The first object only lends its words. This one asks for 100,000 gold, which the run
        // does not have, and has no start events.
        rich = new DialogueData { TriggerType = TutorialType.None, Words = rich.Words, GuideConditions = [new HasGold { Amount = 100_000 }] };
        using GameRun run = Teaching(rich, Last);
        Assert.False(Guide.m_RootUI.ActiveSelf);
        // Sends each trigger type in turn, the step's own among them, so the step is held by its
        // condition as well as by triggers that do not match.
        foreach (TutorialType other in Enum.GetValues<TutorialType>())
        {
            GameEvents.Required.TutorialTrigger(other);
        }

        run.Host.Seconds(2);
        Assert.Equal(0, Guide.CurrentGuideIndex);
        // The index alone would not show a step that had begun, so the text is checked too.
        Assert.NotEqual(GameRun.Text("TUT0_ROUTE_1"), Guide.dialogTxt.Text);
    }

    [Fact]
    public void A_first_time_step_passes_on_a_fresh_installation_and_not_once_it_has_been_marked()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // The condition and the event share a key and a value: the condition holds while nothing
        // is stored under the key, and fails once the event has stored 1.
        var first = new FirstTime { Trigger = "GUIDE_SEEN", Value = 1 };
        Assert.True(first.Judge());
        new SetTriggerOnce { TriggerKey = "GUIDE_SEEN", Value = 1 }.Trigger();
        Assert.False(first.Judge());
    }

    [Fact]
    public void An_event_that_names_an_absent_object_is_logged_and_the_step_goes_on()
    {
        var logged = new List<string>();
        void Keep(Amalgo.Engine.LogLevel level, string message) => logged.Add(message);
        // The log event is static, so the handler is taken off in the finally block; left on, it
        // would go on collecting messages from later tests.
        Amalgo.Engine.Log.Written += Keep;
        try
        {
            DialogueData step = Step(TutorialType.None, true, "TUT0_WAVE_1");
            // Four start events each name an object that does not exist, so four messages are
            // expected, one for each event.
            step = new DialogueData
            {
                TriggerType = TutorialType.None,
                Words = step.Words,
                DontNeedClickEnd = true,
                GuideStartEvents =
                [
                    new RectMaskObj { Show = true, RectName = "NoSuchThing" },
                    new SetEventPermeaterObj { Show = true, ObjName = "NoSuchThing" },
                    new SetGuideIndicatorPos { Show = true, ObjName = "NoSuchThing" },
                    new ShowGameobject { ShowList = ["NoSuchThing"] },
                ],
            };
            using GameRun run = Teaching(step, Last);
            Assert.Equal(4, logged.Count(m => m.Contains("NoSuchThing", StringComparison.Ordinal)));
            // The event asked for the blocker with Show set, but with no target it must stay down,
            // or the player could press nothing.
            Assert.False(Guide.m_EventPermeater.eventPermeaterMask);
            // The step has one line and ends itself, so reaching index 1 without a click proves
            // that the failed events did not stop it.
            Assert.True(run.Host.FramesUntil(() => Guide.CurrentGuideIndex == 1, 60 * 10));
        }
        finally
        {
            Amalgo.Engine.Log.Written -= Keep;
        }
    }

    [Fact]
    public void Under_the_blocker_only_the_target_takes_a_press()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        Amalgo.UI.FuncUI func = Amalgo.Board.GameManager.Required.m_FuncUI!;
        // Puts the blocker up with the next-wave button as its target, so the draw button beneath
        // it is out of reach: a click there may neither cost coins nor open the shape selection.
        Guide.SetEventPermeaterTarget(func.NextWaveBtn.Node);
        int coins = GameRes.Coin;
        run.Click(func.DrawBtn);
        run.Host.Seconds(0.3f);
        Assert.Equal(coins, GameRes.Coin);
        Assert.False(Amalgo.Board.GameManager.Required.m_ShapeSelectUI!.IsVisible());

        // The settings stay within reach, whatever the lesson holds.
        Guide.Initialize();
        run.Click(Amalgo.Board.GameManager.Required.m_MainUI!.SettingBtn);
        Assert.True(((Amalgo.UI.Settings.UISetting)Amalgo.Board.GameManager.Required.m_SettingPanel!).IsOpen);
        // Closes the settings again and waits, so that the open panel does not get in the way of
        // the next click.
        run.Host.Key(Key.Escape);
        run.Host.Seconds(0.4f);

        // The same button is now the target, and the same click must cost coins. This shows that
        // the earlier click failed because of the blocker and not for want of money.
        Guide.SetEventPermeaterTarget(func.DrawBtn.Node);
        run.Click(func.DrawBtn);
        run.Host.Seconds(0.3f);
        Assert.True(GameRes.Coin < coins);

        // A null target takes the blocker down.
        Guide.SetEventPermeaterTarget(null);
        Assert.False(Guide.m_EventPermeater.eventPermeaterMask);
    }

    [Fact]
    public void The_spotlight_starts_from_the_whole_screen_each_time_and_goes_out_at_once()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        RectMaskController mask = Guide.m_RectMaskController;
        Node target = Amalgo.Board.GameManager.Required.m_FuncUI!.DrawBtn.Node;
        // The second round matters: the spotlight has already closed in on the button, and must
        // open to the full width again instead of starting from there.
        for (int i = 0; i < 2; i++)
        {
            mask.SetTarget(target, 0);
            Assert.True(mask.maskImg.ActiveSelf);
            // Offsets are half sizes, so 960 means an opening at least 1920 wide. It is read
            // before a frame has run.
            Assert.True(mask._currentOffsetX >= 960);
            run.Host.Seconds(3);
            // After three seconds the opening has closed in to within 2 units of its goal, which
            // is 200 to 260 wide in full.
            Assert.InRange(mask._currentOffsetX, mask._targetOffsetX - 2, mask._targetOffsetX + 2);
            Assert.InRange(mask._targetOffsetX, 100, 130);
        }

        // Without a target the mask must be off by the next line, with no frame in between,
        // although a 5 is passed where the calls above pass 0.
        mask.SetTarget((Node?)null, 5);
        Assert.False(mask.maskImg.ActiveSelf);
    }

    [Fact]
    public void The_spotlight_frames_what_shows_of_an_offer_its_card_alone_while_its_lower_button_is_hidden()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Opens the offers directly, without a click, and the wait that follows lets them come up
        // before one is measured.
        Amalgo.Board.GameManager.Required.m_FuncUI!.DrawBtnClick();
        run.Host.Seconds(0.5f);
        Amalgo.UI.ShapeOffer offer = Hand.Hud.Offers[0];
        RectMaskController mask = Guide.m_RectMaskController;
        foreach (bool lower in new[] { false, true })
        {
            // The button is hidden or shown before the target is set, since the frame is measured
            // from what is visible. The second round shows that the frame grows again.
            offer.LevelDown.Node.SetActive(lower);
            mask.SetTarget(offer.Node, 0);
            run.Host.Seconds(1);
            // Rebuilds the framed rectangle from the mask's centre and half sizes: a centre of 500
            // with an offset of 100 runs from 400 to 600.
            RectF framed = new(mask.Center.X - mask._targetOffsetX, mask.Center.Y - mask._targetOffsetY, 2 * mask._targetOffsetX, 2 * mask._targetOffsetY);
            // With the lower button showing, the frame takes in the whole offer; without it, just
            // the card.
            RectF expected = lower ? offer.Node.Get<UiRect>()!.WorldRect : offer.Card.Node.Get<UiRect>()!.WorldRect;
            Assert.InRange(framed.X, expected.X - 0.5f, expected.X + 0.5f);
            Assert.InRange(framed.Y, expected.Y - 0.5f, expected.Y + 0.5f);
            Assert.InRange(framed.Right, expected.Right - 0.5f, expected.Right + 0.5f);
            Assert.InRange(framed.Top, expected.Top - 0.5f, expected.Top + 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Screens.SizesAndLanguages), MemberType = typeof(Screens))]
    public void At_the_upper_right_her_speech_stays_readable_beside_a_turrets_tip_and_a_shop_cards_tip(int width, int height, string lang)
    {
        using GameRun run = GameRun.InBattle(3, 1, width, height);
        Hand.Language(lang);
        Amalgo.UI.TipsManager tips = Hand.Tips;
        Amalgo.Progress.BluePrintShopUI shop = Amalgo.Board.GameManager.Required.m_BluePrintShopUI!;
        // The lessons' own composite, whose tip is tall enough that on a 4:3 screen it stands right of the blueprints' tab.
        Amalgo.Turrets.AmalgoStrategy composite = Amalgo.Board.ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", [0, 0, 1], [1, 1, 1], 1)!;
        composite.AddElementSkill(Amalgo.Turrets.TurretSkillFactory.GetElementSkill([0, 0, 1]));
        // Place 2 is the upper right, the spot this test is about.
        Guide.ShowGuideGirl(true, 2);
        Guide.ClickTip.SetActive(true);

        // The longest of her lines at that place, so that a narrowed box must grow to hold it.
        Guide.dialogTxt.Text = GameRun.Text("TUT1_REFRESH_1");
        // The first case has the shop closed, so null is passed for its panel. The tip is hidden
        // before the shop opens, so that the second case measures a tip placed anew at the shop's
        // own point.
        tips.ShowTurreTips(composite, Amalgo.Data.StaticData.LeftTipsPos, Amalgo.UI.TurretTips.PlacedMode);
        Readable(run, tips.m_TurretTips.Frame, null, "a placed turret's tip");
        tips.HideTips();
        shop.ShopBtnClick();
        run.Host.Seconds(0.5f);
        tips.ShowTurreTips(composite, shop.TipsPoint, Amalgo.UI.TurretTips.BlueprintMode);
        Readable(run, tips.m_TurretTips.Frame, shop.PanelShown, "a shop card's tip");
    }

    /// <summary>
    /// Lets the layout settle for half a second, then checks that the speech box lies on the
    /// canvas, clear of the tip and of the shop if one is given, and that its text fits. The right
    /// and top edges have half a unit of slack for rounding. A null shop skips its check.
    /// </summary>
    static void Readable(GameRun run, Image tip, RectF? shop, string what)
    {
        run.Host.Seconds(0.5f);
        RectF box = Guide.Speech.Rect.WorldRect, frame = tip.Rect.WorldRect;
        Vector2 room = Guide.m_Canvas.Size;
        Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= room.X + 0.5f && box.Top <= room.Y + 0.5f, $"beside {what}, her box {box} is not on the screen {room}");
        Assert.False(box.Overlaps(frame), $"{what} at {frame} covers her box at {box}");
        Assert.False(shop is { } panel && box.Overlaps(panel), $"her box at {box} covers the shop at {shop}");
        HudLayoutTests.Fits(Guide.Speech.Node);
    }

    [Fact]
    public void The_guide_book_has_nine_illustrated_pages_and_closing_it_moves_the_lesson_on()
    {
        using GameRun run = Teaching(Step(TutorialType.GuideBookContinue, true, "TUT2_END_1"), Last);
        // The first step waits for GuideBookContinue, so nothing moves until the book is closed.
        GuideBookUI book = Guide.m_GuideBook;
        Assert.Equal(9, GuideBookUI.PageCount);
        for (int i = 0; i < GuideBookUI.PageCount; i++)
        {
            // Looks for the picture file itself, so a page added without its drawing fails here.
            Assert.True(File.Exists(Path.Combine(GameRun.ContentFolder, "art", GuideBookUI.Picture(i) + ".svg")));
        }

        // Pages count from 0, so 8 opens the last of the nine.
        Guide.ShowGuideBook(8);
        run.Host.Seconds(0.3f);
        Assert.Equal(8, book.CurrentPage);
        // A page's title works as a link: clicking it must turn straight from page 8 to page 2.
        run.Click(Reading(book.Node, "GUIDEBOOK_P2_TITLE"));
        Assert.Equal(2, book.CurrentPage);

        // Closing the book sends the awaited trigger. The step then says its one line and ends
        // itself, so the index reaches 1 within the three seconds.
        run.Click(Reading(book.Node, "GUIDE_CONTINUE"));
        run.Host.Seconds(3);
        Assert.Equal(1, Guide.CurrentGuideIndex);
    }
}
