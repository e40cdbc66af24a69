using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>
/// The end screen from 4:3 to 21:9 in both languages: the guide's remark about the result stands in a place of its own,
/// clear of the statistics, the level bar, the ranking and the buttons; the reward of a level reached stands over the
/// ranking, clear of the statistics; and every text keeps to its box.
/// </summary>
public sealed class EndScreenLayoutTests
{
    [Theory]
    [InlineData(1440, 1080, "en")]
    [InlineData(1280, 720, "ch")]
    [InlineData(2560, 1080, "en")]
    [InlineData(2560, 1080, "ch")]
    public void The_guide_remarks_beside_the_results_and_nothing_is_clipped(int width, int height, string lang)
    {
        using var shots = new Shots();
        using GameRun run = GameRun.InBattle(3, 1, width, height, shots.Install);
        Hand.Language(lang);
        GameRes.CurrentWave = 20;
        GameManager.Required.GameEnd(true);
        GameEndUI end = GameManager.Required.m_GameEndUI!;
        GuideGirlSystem guide = GuideGirlSystem.Instance!;
        BonusTips reward = TipsManager.Required.m_BonusTips;
        Assert.True(run.Host.FramesUntil(() => reward.IsVisible(), 1200), "no level was reached");
        run.Host.Seconds(0.4f);
        RectF tip = Part(reward.InfoTxt.Node.Parent!);
        RectF room = end.Node.Get<UiRect>()!.WorldRect;
        Assert.True(tip.X >= room.X && tip.X + tip.Width <= room.X + room.Width, $"The reward at {tip} leaves the screen {room}");
        Apart(tip, Part(end.Node.FindDeep("Statistics")!), "The reward");
        HudLayoutTests.Fits(reward.Node);

        Assert.True(run.Host.FramesUntil(() => end.Settled && guide.Shown && !guide.typingSentence, 1200), "no remark at the end");
        run.Host.Seconds(0.5f);

        RectF[] hers = [Part(guide.m_Figure.Node), Part(guide.dialogTxt.Node.Parent!)];
        List<RectF> results = [Part(end.Node.FindDeep("Statistics")!), Part(end.expValueTxt.Node), Part(end.gameLevelPrefab.Node), Part(end.m_BillBoard.Node)];
        foreach (Button b in new[] { end.MenuBtn, end.NextLevelBtn, end.RestartBtn })
        {
            if (b.Node.ActiveInHierarchy)
            {
                results.Add(Part(b.Node));
            }
        }

        foreach (RectF h in hers)
        {
            foreach (RectF r in results)
            {
                Apart(h, r, "The guide");
            }
        }

        HudLayoutTests.Fits(end.Node);
        HudLayoutTests.Fits(guide.dialogTxt.Node.Parent!);
        shots.Save(run.Host, $"end-{width}x{height}-{lang}");
    }

    static RectF Part(Node n) => n.Get<UiRect>()!.WorldRect;

    static void Apart(RectF a, RectF b, string what)
    {
        bool overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
        Assert.False(overlap, $"{what} at {a} covers {b}");
    }
}
