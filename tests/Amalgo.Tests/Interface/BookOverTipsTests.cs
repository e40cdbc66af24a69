/*
 * Checks that opening the guide book over a turret's tips switches off the tips' canvas, and that
 * closing the book brings the same tips back without a second show call. Each step runs the host
 * for 0.4 seconds before looking, because Seen also counts a faded part as hidden.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

public sealed class BookOverTipsTests
{
    [Fact]
    public void The_guide_book_opened_over_a_turrets_tips_hides_them_until_it_closes_and_they_come_back_as_they_were()
    {
        using GameRun run = GameRun.InBattle(3, 1);
        TipsManager tips = Hand.Tips;
        Amalgo.Turrets.ElementTurret turret = ConstructHelper.GetElementTurretByQualityAndElement(ElementType.WATER, 3).m_ElementTurret!;
        tips.ShowTurreTips(turret.Strategy!, StaticData.LeftTipsPos, TurretTips.PlacedMode);
        run.Host.Seconds(0.4f);
        Assert.True(Hand.Seen(tips.m_TurretTips.Frame.Node));

        GuideGirlSystem guide = GuideGirlSystem.Instance!;
        guide.ShowGuideBook(2);
        run.Host.Seconds(0.4f);
        Assert.True(guide.m_GuideBook.IsVisible());
        Assert.False(tips.m_Canvas.Enabled);

        guide.m_GuideBook.ClosePanel();
        run.Host.Seconds(0.4f);
        Assert.True(tips.m_Canvas.Enabled);
        Assert.True(Hand.Seen(tips.m_TurretTips.Frame.Node));
    }
}
