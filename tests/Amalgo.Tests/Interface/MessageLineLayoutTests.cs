using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>
/// The message line in a battle, from 4:3 to 21:9 in both languages, with the game's own faces: while a panel takes the
/// screen the longest message covers nothing of it and keeps to its box; once the panel has gone the line is back under
/// the top bar, clear of its parts.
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
            MessageLine.Show(GameRun.Text("GAMESAVEUNREADABLE"));
            run.Host.Seconds(0.4f);
            RectF line = Part(message.messageTxt.Node.Parent!);
            Vector2 room = message.messageTxt.Rect.Canvas!.Size;
            string what = $"{width}x{height} {lang}: over {name} the line at {line}";
            Assert.True(line.X >= 0 && line.Y >= 0 && line.Right <= room.X + 0.5f && line.Top <= room.Y + 0.5f, $"{what} is not on the screen {room}");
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

    static RectF Part(Node n) => n.Get<UiRect>()!.WorldRect;
}
