using Amalgo.Board;
using Amalgo.Progress;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Support;
using Amalgo.Turrets;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Tests.Tutorial;

public sealed class TermsLinkTests
{
    /// <summary>A card whose element skill's description links a term: two fire and a gold give "DDA".</summary>
    static BluePrintGrid LinkedCard()
    {
        List<int> elements = [3, 3, 0];
        AmalgoStrategy strategy = ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", elements, [1, 1, 1], 1)!;
        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill(elements));
        return GameManager.Required.m_BluePrintShopUI!.AddBluePrint(strategy);
    }

    /// <summary>Where the pointer, moved over the label, hovers one of its links.</summary>
    static Vector2? LinkOf(GameRun run, RichLabel label)
    {
        RectF r = label.Rect.ScreenRect;
        for (float y = r.Y + 2; y < r.Y + r.Height; y += 4)
        {
            for (float x = r.X + 2; x < r.X + r.Width; x += 6)
            {
                run.Host.Move(new Vector2(x, y));
                run.Host.Frames();
                if (label.HoveredLink is not null)
                {
                    return new Vector2(x, y);
                }
            }
        }

        return null;
    }

    [Fact]
    public void A_linked_term_of_a_skill_opens_the_guide_book_at_its_terms_and_the_tips_make_way()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GameManager.Required.m_BluePrintShopUI!.ShopBtnClick();
        run.Host.Seconds(0.5f);
        BluePrintGrid card = LinkedCard();
        run.Host.Seconds(0.3f);
        run.Click(card);
        TurretTips tips = TipsManager.Required.m_TurretTips;
        Assert.True(tips.IsOpen);

        RichLabel description = tips.elementConstructs[0].elementSkillDes;
        Assert.Contains("<link=", description.Text);

        // A press on the plain words does nothing; on the term, the book opens.
        GuideBookUI book = GuideGirlSystem.Required.m_GuideBook;
        run.Host.Click(new Vector2(description.Rect.ScreenRect.X + 4, description.Rect.ScreenRect.Center.Y));
        run.Host.Frames();
        Assert.False(book.IsVisible());

        Vector2 term = LinkOf(run, description) ?? throw new Xunit.Sdk.XunitException("no link could be found under the pointer");
        run.Host.Click(term);
        run.Host.Seconds(0.3f);
        Assert.True(book.IsVisible());
        Assert.Equal(TipsElementConstruct.TermsPage, book.CurrentPage);
        Assert.False(tips.IsOpen);
        Assert.False(card.Selected);
    }
}
