/*
 * Follows linked terms in skill descriptions to the guide book, from the turret tips in a battle
 * and from the catalogue in the menu. Both tests first click plain text, which must open nothing,
 * then sweep the pointer over the label with LinkOf, click the point it returns and expect the
 * book at its terms page. LinkedCard supplies the card for the battle test and needs a running
 * battle, because it adds the card to that battle's shop.
 */
using Amalgo.Board;
using Amalgo.Progress;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Menu;
using Amalgo.Tests.Support;
using Amalgo.Turrets;
using Amalgo.Tutorial;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Tutorial;

public sealed class TermsLinkTests
{
    /// <summary>A card whose element skill's description links a term: two fire and a gold give "DDA".</summary>
    static BluePrintGrid LinkedCard()
    {
        List<int> elements = [3, 3, 0];
        // The same element list goes into the strategy and into the skill lookup, so the card's
        // elements and its skill agree.
        AmalgoStrategy strategy = ConstructHelper.GetSpecificStrategyByString("CONSTRUCTOR", elements, [1, 1, 1], 1)!;
        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill(elements));
        return GameManager.Required.m_BluePrintShopUI!.AddBluePrint(strategy);
    }

    /// <summary>Where the pointer, moved over the label, hovers one of its links.</summary>
    static Vector2? LinkOf(GameRun run, RichLabel label) => LinkOf(run.Host, label);

    static Vector2? LinkOf(HeadlessHost host, RichLabel label)
    {
        // Sweeps the label row by row from 2 units inside its corner, 4 down and 6 across. A label
        // of 100 by 20 takes at most 17 × 5 = 85 probes. The pointer is left on the point
        // returned.
        RectF r = label.Rect.ScreenRect;
        for (float y = r.Y + 2; y < r.Y + r.Height; y += 4)
        {
            for (float x = r.X + 2; x < r.X + r.Width; x += 6)
            {
                host.Move(new Vector2(x, y));
                // HoveredLink is read only after a frame has run with the pointer in its new
                // place.
                host.Frames();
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
        // Relies on the description not having a link 4 units from its left edge at mid-height; a
        // text that put one there would fail the next check.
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

    [Fact]
    public void A_linked_term_in_the_catalogues_skill_table_opens_its_guide_book_at_the_terms()
    {
        using MenuRun run = MenuRun.Start();
        run.Click(MenuRun.ButtonOf(run.Menu.m_UIMenu.Node, "MENU_CATALOGUE"));
        UITujian catalogue = run.Menu.m_UITujian;
        catalogue.Tabs[^1].IsOn = true;
        run.Host.Seconds(0.3f);

        // Every combination reads its skill's own text, values filled in, and some of them link a term.
        Assert.Equal(35, catalogue.Descriptions.Count);
        Assert.All(catalogue.Descriptions, d => Assert.False(string.IsNullOrWhiteSpace(d.Text)));
        Assert.All(catalogue.Descriptions, d => Assert.DoesNotContain("{0}", d.Text));
        RichLabel linked = catalogue.Descriptions.First(d => d.Text.Contains("<link=", StringComparison.Ordinal));
        // Climbs to the nearest ancestor with a ScrollList and brings the label's row into view,
        // since the moves and clicks below use screen positions.
        Node? up = linked.Node;
        while (up is not null && up.Get<ScrollList>() is null)
        {
            up = up.Parent;
        }

        up!.Get<ScrollList>()!.ScrollTo(linked.Node.Parent!.Get<UiRect>()!);
        run.Host.Seconds(0.3f);

        var plain = new Vector2(linked.Rect.ScreenRect.X + 4, linked.Rect.ScreenRect.Center.Y);
        run.Host.Move(plain);
        run.Host.Frames();
        // Confirms that the chosen spot is off any link, so the click that follows really tests
        // plain text.
        Assert.Null(linked.HoveredLink);
        run.Host.Click(plain);
        run.Host.Frames();
        // A book that does not exist yet counts as closed, just like a hidden one.
        Assert.False(catalogue.m_GuideBook?.IsVisible() ?? false);

        Vector2 term = LinkOf(run.Host, linked) ?? throw new Xunit.Sdk.XunitException("no link could be found under the pointer");
        run.Host.Click(term);
        run.Host.Seconds(0.3f);
        GuideBookUI book = catalogue.m_GuideBook ?? throw new Xunit.Sdk.XunitException("the link opened no book");
        Assert.True(book.IsVisible());
        Assert.Equal(TipsElementConstruct.TermsPage, book.CurrentPage);

        // The book shuts again onto the catalogue.
        run.Click(MenuRun.ButtonOf(book.Node, "GUIDE_CONTINUE"));
        run.Host.Seconds(0.5f);
        Assert.False(book.IsVisible());
        Assert.True(catalogue.IsVisible());
    }
}
