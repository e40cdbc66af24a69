using Amalgo.Board;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>
/// The end screen from 4:3 to 21:9 in both languages: the guide's remark about the result stands in a place of its own,
/// clear of the statistics, the level bar, the ranking and the buttons, and every text keeps to its box.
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
        GameManager.Required.GameEnd(true);
        GameEndUI end = GameManager.Required.m_GameEndUI!;
        GuideGirlSystem guide = GuideGirlSystem.Instance!;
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
                bool overlap = h.X < r.X + r.Width && r.X < h.X + h.Width && h.Y < r.Y + r.Height && r.Y < h.Y + h.Height;
                Assert.False(overlap, $"The guide at {h} covers {r}");
            }
        }

        HudLayoutTests.Fits(end.Node);
        HudLayoutTests.Fits(guide.dialogTxt.Node.Parent!);
        shots.Save(run.Host, $"end-{width}x{height}-{lang}");
    }

    static RectF Part(Node n) => n.Get<UiRect>()!.WorldRect;
}
