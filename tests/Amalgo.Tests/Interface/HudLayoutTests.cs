/*
 * Walks one battle through its build view, offers, tips, shop and dialogs for each screen shape
 * and language. After each change it lets the host run so that fades finish, then uses Apart to
 * compare rectangles pairwise and Fits to measure the texts in the tree. Check bundles those steps
 * for a single tip and adds a test that the frame lies on the canvas. The steps share one run, so
 * a tip left open or coins already spent carry over to the next step.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>
/// Every screen shape from 4:3 to 21:9 and 720 to 2160 lines high, in both languages, with the game's own faces: the
/// HUD's parts stay on the screen and apart, and no text is cut, shrunk below 20 units or run out of its box. The
/// pictures it leaves in the temporary folder are the real renderer's, for looking at beside the design.
/// </summary>
public class HudLayoutTests
{
    /// <summary>
    /// Five shapes in two languages make ten rows.
    /// </summary>
    public static TheoryData<int, int, string> Screens()
    {
        var data = new TheoryData<int, int, string>();
        foreach ((int w, int h) in new[] { (1280, 720), (1024, 768), (1440, 1080), (2560, 1080), (3840, 2160) })
        {
            data.Add(w, h, "en");
            data.Add(w, h, "ch");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_is_clipped_or_overlaps(int width, int height, string lang)
    {
        using var shots = new Shots();
        using GameRun run = GameRun.InBattle(3, 1, width, height, shots.Install);
        // Must come before anything is shown, as the texts measured below depend on it.
        Hand.Language(lang);
        // Six digits give the coin box a wide figure, and they also pay for the draw further down.
        GameRes.Coin = 123_456;
        // Mode 3 starts with the rule and technology buttons hidden, and Fits passes over hidden
        // parts, so both are brought up to be measured.
        Hand.Hud.MainUI.SetRules(["a", "b"]);
        Hand.Hud.MainUI.techBtn.Node.SetActive(true);
        var enemies = new List<EnemyAttribute>();
        // Six kinds fill one enemy tip.
        foreach (string name in new[] { "SOLDIER", "RUNNER", "RESTORER", "TANKER", "TRANSFER", "FROSTER" })
        {
            enemies.Add(new EnemyAttribute { Name = name, Icon = "enemies/soldier", HealthAtt = 5, SpeedAtt = 3, AmountAtt = 2, ReachDamage = 1 });
        }

        var boss = new EnemyAttribute { Name = "HAMSTER", Icon = "enemies/hamster", IsBoss = true, HealthAtt = 5 };
        Hand.Hud.MainUI.PrepareNextWave(enemies, boss, 3);
        run.Host.Seconds(0.4f);

        MainUI bar = Hand.Hud.MainUI;
        // Each entry is the parent box of a widget, so the comparison covers the whole panel and
        // not just its text or button. The order matters: later steps pick from this array by
        // index.
        RectF[] parts =
        [
            Part(bar.coinTxt.Node.Parent!), Part(bar.PlayerLifeTxt.Node.Parent!), Part(bar.waveTxt.Node.Parent!), Part(bar.SpeedBtn.Node.Parent!),
            Part(Hand.Hud.FuncUI.DrawBtn.Node.Parent!),
        ];
        Apart(parts, "the top bar and the build buttons");
        Fits(Hand.Hud.Canvas.Node);
        // Pictures are kept for two widths only; the measurements run for all of them.
        if (width == 1280 || width == 2560)
        {
            shots.Save(run.Host, $"layout-build-{width}x{height}-{lang}");
        }

        Hand.Hud.FuncUI.DrawBtnClick();
        run.Host.Seconds(0.4f);
        // The draw hides the build buttons, so the first four boxes are kept and the fifth gives
        // way to the box around the offers.
        Apart([.. parts[..4], Part(Hand.Hud.Offers[0].Node.Parent!)], "the top bar and the offers");
        Fits(Hand.Hud.Canvas.Node);
        if (width == 1280 || width == 2560)
        {
            shots.Save(run.Host, $"layout-offers-{width}x{height}-{lang}");
        }

        // Each tip in turn, at its usual anchor.
        TipsManager tips = Hand.Tips;
        tips.ShowEnemyTips(enemies, StaticData.MidUpPos);
        Check(run, tips.m_EnemyTips.Frame, shots, $"tips-enemy-{width}x{height}-{lang}", width);
        tips.HideTips();
        tips.ShowBossTips(boss, 3, StaticData.MidTipsPos);
        Check(run, tips.m_BossTips.Frame, shots, $"tips-boss-{width}x{height}-{lang}", width);
        tips.HideTips();
        tips.ShowBuyGroundTips(StaticData.LeftTipsPos);
        Check(run, tips.m_BuyGroundTips.Frame, shots, $"tips-ground-{width}x{height}-{lang}", width);
        // A bare trap made for this tip; seven digits of damage and four of coins put long figures
        // into its boxes.
        Amalgo.Enemies.TrapContent trap = run.World.Create("Trap").Add<Amalgo.Enemies.TrapContent>();
        trap.DamageAnalysis = 9_876_543;
        trap.CoinAnalysis = 1234;
        tips.ShowTrapContentTips(trap, StaticData.LeftTipsPos);
        Check(run, tips.m_TrapTips.Frame, shots, $"tips-trap-{width}x{height}-{lang}", width);
        Amalgo.Turrets.ElementTurret turret = ConstructHelper.GetElementTurretByQualityAndElement(ElementType.WATER, 3).m_ElementTurret!;
        tips.ShowTurreTips(turret.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        Check(run, tips.m_TurretTips.Frame, shots, $"tips-turret-{width}x{height}-{lang}", width);
        tips.HideTips();
        // A composite with an added element skill has more to show than the plain turret above,
        // which makes it the harder case for height.
        Amalgo.Turrets.AmalgoStrategy composite = ConstructHelper.GetSpecificStrategyByString("BOMBARD", [3, 3, 4], [4, 4, 3], 3)!;
        composite.AddElementSkill(Amalgo.Turrets.TurretSkillFactory.GetElementSkill([3, 3, 4]));
        tips.ShowTurreTips(composite, StaticData.LeftMidTipsPos, TurretTips.BlueprintMode);
        Check(run, tips.m_TurretTips.Frame, shots, $"tips-composite-{width}x{height}-{lang}", width);
        tips.HideTips();

        // The tallest tip, at the left, is held down to clear the blueprints' tab.
        tips.ShowTurreTips(composite, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        Check(run, tips.m_TurretTips.Frame, shots, $"tips-composite-placed-{width}x{height}-{lang}", width);
        tips.HideTips();
        Amalgo.Progress.BluePrintShopUI shop = GameManager.Instance!.m_BluePrintShopUI!;
        shop.ShopBtnClick();
        run.Host.Seconds(0.4f);
        // The coin and life boxes were measured at the start of the test and are reused here; the
        // shop is compared with these two only.
        Apart([parts[0], parts[1], Part(shop.shopRect.Node.Children[0])], "the top bar and the shop");
        Fits(shop.Node);
        // A second click closes the shop again, so it does not cover the tips that follow.
        shop.ShopBtnClick();
        // The point is ten short of the full width, so a frame reaching out to its right from
        // there would fail the bounds test in Check.
        tips.ShowTempTips(GameMultiLang.Text("UNLOCKINFO"), new Vector2(width - 10, 10));
        Check(run, tips.m_TempTips.boxFrame, shots, $"tips-temp-{width}x{height}-{lang}", width);
        tips.ShowConfirmPanel(GameMultiLang.Text("TIPS_RESTARTGAME"), GameMultiLang.Text("CONFIRM"), GameMultiLang.Text("CANCEL"), null, true);
        // Raised while the dialog is open, so both are up when the texts are measured.
        MessageLine.Show(GameMultiLang.Text("CLICKTOOFAST"));
        run.Host.Seconds(0.4f);
        Fits(tips.m_Canvas.Node);
        if (width == 1280)
        {
            shots.Save(run.Host, $"tips-confirm-{width}x{height}-{lang}");
        }
    }

    /// <summary>
    /// Expects the tip to have just been shown. It waits out the fade, then tests the frame against
    /// the canvas, the blueprints' tab and its own texts.
    /// </summary>
    static void Check(GameRun run, Image frame, Shots shots, string name, int width)
    {
        run.Host.Seconds(0.4f);
        RectF r = frame.Rect.WorldRect;
        // The canvas's own size is used, not the window's pixels, since WorldRect is compared in
        // the same units.
        Vector2 room = frame.Rect.Canvas!.Size;
        Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= room.X + 0.5f && r.Y + r.Height <= room.Y + 0.5f, $"{name}: {r} is not on the screen {room}");
        // The tab is looked up again on each call, so its present place is what counts.
        Apart([r, Part(GameManager.Required.m_BluePrintShopUI!.shopRect.Node.FindDeep("ShopBtn")!)], $"{name} and the blueprints' tab");
        Fits(frame.Node);
        if (width == 1280)
        {
            shots.Save(run.Host, name);
        }
    }

    static RectF Part(Node n) => n.Get<UiRect>()!.WorldRect;

    static void Apart(RectF[] parts, string what)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a part with itself: five parts
            // make ten pairs.
            for (int j = i + 1; j < parts.Length; j++)
            {
                RectF a = parts[i], b = parts[j];
                // Two boxes overlap only if they do so on both axes. Strict comparison lets
                // neighbours touch.
                bool overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"In {what}, {a} and {b} overlap.");
            }
        }
    }

    /// <summary>Every text that shows keeps to its box at a readable size.</summary>
    internal static void Fits(Node node)
    {
        // Stops at a hidden node and so skips its whole subtree. A caller that has not waited for
        // a fade would get a pass with nothing measured.
        if (!Hand.Seen(node))
        {
            return;
        }

        // Empty texts are left out, as they have nothing to cut.
        if (node.Get<TextWidget>() is { Text.Length: > 0 } text)
        {
            TextLayout layout = text.Layout;
            RectF box = text.Rect.Rect;
            string where = $"'{text.Text}' in {node.Name} under {node.Parent?.Parent?.Name}";
            Assert.False(layout.Truncated, where + " is cut");
            // A part scaled down (the shop on narrow screens) draws its text smaller than laid out.
            RectF shown = text.Rect.WorldRect;
            // Laid out 40 high and shown 32 high gives 0.8, so a font of 30 counts as 24. A box
            // without height falls back to 1 to avoid dividing by zero.
            float scale = box.Height > 0 ? shown.Height / box.Height : 1;
            Assert.True(layout.FontSize * scale >= TextWidget.SmallestSize - 0.05f, $"{where} is {layout.FontSize * scale} high");
            // Both sizes here are before scaling, so they compare directly; one unit of slack
            // absorbs rounding.
            Assert.True(layout.Width <= box.Width + 1 && layout.Height <= box.Height + 1, $"{where} needs {layout.Width}x{layout.Height} in {box.Width}x{box.Height}");
        }

        // Children are visited even when the node itself has no text, since panels only hold the
        // widgets that do.
        foreach (Node child in node.Children)
        {
            Fits(child);
        }
    }
}
