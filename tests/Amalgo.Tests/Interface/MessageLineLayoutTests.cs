using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Menu;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Interface;

/// <summary>
/// The message line over full panels, from 4:3 to 21:9 in both languages, with the game's own faces. In a battle the
/// longest message covers nothing of a panel and keeps to its box; once the panel has gone the line is back under the
/// top bar, clear of its parts. On the menu it stands beside a panel where the screen leaves room, and otherwise wholly
/// over a part of the panel where nothing shows.
/// </summary>
public sealed class MessageLineLayoutTests
{
    [Theory]
    [MemberData(nameof(Screens.SizesAndLanguages), MemberType = typeof(Screens))]
    public void Over_a_panel_the_message_line_covers_none_of_it(int width, int height, string lang)
    {
        using var shots = new Shots();
        using GameRun run = GameRun.InBattle(3, 1, width, height, shots.Install);
        Hand.Language(lang);
        GameManager game = GameManager.Required;
        GuideGirlSystem guide = GuideGirlSystem.Instance!;
        MainUI bar = Hand.Hud.MainUI;
        RectF[] topBar =
        [
            Part(bar.coinTxt.Node.Parent!), Part(bar.PlayerLifeTxt.Node.Parent!), Part(bar.waveTxt.Node.Parent!), Part(bar.SpeedBtn.Node.Parent!),
        ];

        // The end of the battle last, since it has no way back.
        var panels = new (string Name, Action Open, Action? Close, Node Panel)[]
        {
            ("the settings", game.PauseGame, game.PauseGame, game.m_SettingPanel!.Node),
            ("the guide's book", () => guide.ShowGuideBook(0), () => guide.m_GuideBook.Hide(), guide.m_GuideBook.Node),
            ("the end screen", () => game.GameEnd(true), null, game.m_GameEndUI!.Node),
        };
        MessageUI message = Hand.Tips.m_MessageUI;
        foreach ((string name, Action open, Action? close, Node panel) in panels)
        {
            open();
            run.Host.Seconds(0.4f);
            (RectF line, Vector2 room, string what) = Shown(run.Host, "GAMESAVEUNREADABLE", $"{width}x{height} {lang}: over {name}");
            var parts = new List<Widget>();
            panel.GetAllInChildren(parts);
            int looked = 0;
            foreach (Widget part in parts)
            {
                // What the panel shows, not the dim behind it.
                if (!Hand.Seen(part.Node) || part.Node.Get<UiRect>() is not { } rect || (rect.WorldRect.Width >= room.X - 1 && rect.WorldRect.Height >= room.Y - 1))
                {
                    continue;
                }

                looked++;
                Assert.False(line.Overlaps(rect.WorldRect), $"{what} covers {part.Node.Name} at {rect.WorldRect}");
            }

            Assert.True(looked > 10, $"only {looked} parts of {name} were seen");
            HudLayoutTests.Fits(message.Node);
            if (close is null)
            {
                continue;
            }

            close();
            run.Host.Seconds(0.4f);
            Assert.True(message.IsVisible(), "the message went early");
            RectF back = Part(message.messageTxt.Node.Parent!);
            foreach (RectF p in topBar)
            {
                Assert.False(back.Overlaps(p), $"{width}x{height} {lang}: after {name} the line at {back} covers the top bar's {p}");
            }

            Assert.True(back.Top < topBar[2].Y + 1 && back.Top > room.Y / 2, $"after {name} the line at {back} is not under the top bar");
            run.Host.Seconds(3);
        }
    }

    [Theory]
    [MemberData(nameof(Screens.SizesAndLanguages), MemberType = typeof(Screens))]
    public void Over_a_menu_panel_the_message_line_leaves_its_buttons_and_its_edge_free(int width, int height, string lang)
    {
        using var shots = new Shots();
        using MenuRun run = MenuRun.Start(width: width, height: height, beforeBoot: shots.Install);

        // The panels take their texts as they are built.
        Hand.Language(lang);
        run.Reload();
        MenuManager menu = run.Menu;
        var panels = new (string Name, Action Open, IUserInterface Panel)[]
        {
            ("the modes", menu.OpenMode, menu.m_UIMode),
            ("the catalogue", menu.OpenTujian, menu.m_UITujian),
            ("the guide's book over the catalogue", () =>
            {
                menu.OpenTujian();
                menu.m_UITujian.ShowGuideBook(0);
            }, menu.m_UITujian),
            ("the achievements", menu.OpenAchievement, menu.m_UIAchievement),
            ("the recipes", menu.m_UIRecipeSet.Show, menu.m_UIRecipeSet),
            ("the rules", menu.m_UIRuleSet.Show, menu.m_UIRuleSet),
            ("the settings", menu.OpenSetting, menu.m_UISetting),
        };
        MessageUI message = Hand.Tips.m_MessageUI;
        foreach ((string name, Action open, IUserInterface panel) in panels)
        {
            open();
            run.Host.Seconds(0.4f);

            // The longest that fits a 4:3 screen; a shorter one stands at the same middle, within it.
            (RectF line, Vector2 screen, string what) = Shown(run.Host, "GAMESAVEUNREADABLE", $"{width}x{height} {lang}: over {name}");

            // What the panel shows, where it shows (inside its lists' windows), less the dim behind it; the largest is
            // the panel's face.
            var widgets = new List<Widget>();
            panel.Node.GetAllInChildren(widgets);
            var shown = new List<(Widget Part, RectF Rect)>();
            foreach (Widget w in widgets)
            {
                if (Hand.Seen(w.Node) && Visible(w.Node.Get<UiRect>()!) is { Width: > 0, Height: > 0 } r && !(r.Width >= screen.X - 1 && r.Height >= screen.Y - 1))
                {
                    shown.Add((w, r));
                }
            }

            RectF face = shown.MaxBy(p => p.Rect.Width * p.Rect.Height).Rect;
            bool beside = face.Y >= line.Height || screen.Y - face.Top >= line.Height;
            Assert.True(beside || face.Intersect(line) == line, $"{what} is not wholly over the panel at {face}, which leaves no room beside it");
            foreach ((Widget part, RectF r) in shown)
            {
                // Where the screen leaves no room, it may lie on the panel's face, but on nothing that the face holds.
                Assert.True(!line.Overlaps(r) || (!beside && r == face), $"{what} covers the {part.GetType().Name} {part.Node.Name} at {r}");
            }

            HudLayoutTests.Fits(message.Node);
            panel.Hide();
            run.Host.Seconds(3);
            Assert.False(message.IsVisible(), "the message stayed");
        }
    }

    [Theory]
    [MemberData(nameof(Screens.SizesAndLanguages), MemberType = typeof(Screens))]
    public void A_message_wider_than_the_screen_wraps_onto_lines_within_it(int width, int height, string lang)
    {
        // The longest of all, which a full data folder brings in a battle, is wider than a 4:3 screen in English.
        using var shots = new Shots();
        using GameRun run = GameRun.InBattle(3, 1, width, height, shots.Install);
        Hand.Language(lang);
        MessageUI message = Hand.Tips.m_MessageUI;
        MainUI bar = Hand.Hud.MainUI;
        foreach (string key in new[] { "SAVEFAILED", "GAMESAVEUNREADABLE" })
        {
            (RectF line, _, string what) = Shown(run.Host, key, $"{width}x{height} {lang}: {key}");
            HudLayoutTests.Fits(message.Node);
            foreach (Node part in new[] { bar.coinTxt.Node.Parent!, bar.PlayerLifeTxt.Node.Parent!, bar.waveTxt.Node.Parent!, bar.SpeedBtn.Node.Parent! })
            {
                Assert.False(line.Overlaps(Part(part)), $"{what} covers the top bar's {part.Name}");
            }
        }
    }

    /// <summary>Shows a message and lets it settle: where its line stands, which must be on the screen, the screen, and what to say of it.</summary>
    static (RectF Line, Vector2 Screen, string What) Shown(HeadlessHost host, string key, string where)
    {
        MessageLine.Show(GameRun.Text(key));
        host.Seconds(0.4f);
        MessageUI message = Hand.Tips.m_MessageUI;
        RectF line = Part(message.messageTxt.Node.Parent!);
        Vector2 screen = message.messageTxt.Rect.Canvas!.Size;
        string what = $"{where} the line at {line}";
        Assert.True(line.X >= 0 && line.Y >= 0 && line.Right <= screen.X + 0.5f && line.Top <= screen.Y + 0.5f, $"{what} is not on the screen {screen}");
        return (line, screen, what);
    }

    static RectF Part(Node n) => n.Get<UiRect>()!.WorldRect;

    /// <summary>Where a rectangle shows: within every clipping parent's.</summary>
    static RectF Visible(UiRect rect)
    {
        RectF r = rect.WorldRect;
        for (Node? n = rect.Node.Parent; n is not null; n = n.Parent)
        {
            if (n.Get<UiRect>() is { ClipChildren: true } clip)
            {
                r = r.Intersect(clip.WorldRect);
            }
        }

        return r;
    }
}
