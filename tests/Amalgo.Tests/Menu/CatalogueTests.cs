/*
 * Drives the catalogue screen and checks the tips that its cards open. The first test clicks
 * through a menu at a low level and follows which tip is open as pages, cards and the screen
 * change. The second unlocks the profile, then opens a tip at the cards in view and measures where
 * it lands. Both loop over one table that pairs a page index with the tips panel its cards use, so
 * a new page needs a row there. The tips panels belong to the shared TipsManager, not to the
 * catalogue.
 */
using Amalgo.Data;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Support;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Menu;

public sealed class CatalogueTests
{
    /// <summary>Each list's page, the tips its entries open and the name those tips show.</summary>
    static readonly (int Page, Func<TipsManager, TileTips> Tips, Func<TipsManager, string> Name)[] Lists =
    [
        (0, t => t.m_TurretTips, t => t.m_TurretTips.Name.Text),
        (1, t => t.m_TurretTips, t => t.m_TurretTips.Name.Text),
        (2, t => t.m_EnemyTips, t => t.m_EnemyTips.grids[0].enemyName.Text),
        (3, t => t.m_TrapTips, t => t.m_TrapTips.Name.Text),
        (4, t => t.m_TechTips, t => t.m_TechTips.Name.Text),
    ];

    [Fact]
    public void Each_list_entry_opens_its_own_tips_a_locked_one_opens_nothing_and_leaving_closes_them()
    {
        using MenuRun run = MenuRun.Start(passed: 1);
        run.Click(MenuRun.ButtonOf(run.Menu.m_UIMenu.Node, "MENU_CATALOGUE"));
        UITujian catalogue = run.Menu.m_UITujian;
        TipsManager tips = TipsManager.Required;
        // Set when a page offers a locked entry, so that the locked branch cannot be skipped on
        // all pages without the test failing.
        bool sawLocked = false;
        foreach ((int page, Func<TipsManager, TileTips> open, Func<TipsManager, string> name) in Lists)
        {
            run.Click(catalogue.Tabs[page]);
            // Changing page must close the tip left by the page before. Pages 0 and 1 share
            // m_TurretTips, so a leftover tip would spoil the locked check that follows.
            Assert.False(tips.m_TurretTips.IsOpen || tips.m_EnemyTips.IsOpen || tips.m_TrapTips.IsOpen || tips.m_TechTips.IsOpen);
            List<ItemSlot> entries = [.. catalogue.Slots.Where(s => s.Node.ActiveInHierarchy)];
            Assert.NotEmpty(entries);

            if (entries.Find(s => s.isLock) is { } locked)
            {
                sawLocked = true;
                Assert.Equal("", locked.nameTxt.Text);
                run.Click(locked);
                Assert.False(open(tips).IsOpen, $"page {page}: a locked entry opened its tips");
            }

            // A building has no preview, so its entry opens nothing.
            entries.RemoveAll(s => s.isLock || s is TurretItemSlot { m_Strategy: null });
            // Needs at least one unlocked entry with a preview on the page; with none, the index
            // throws and the test fails.
            ItemSlot entry = entries[0];
            run.Click(entry);
            Assert.True(open(tips).IsOpen, $"page {page}");
            // StartsWith lets the tip carry more text after the name.
            Assert.StartsWith(GameRun.Text(entry.contenAtt!.Name), name(tips));

            // A second entry that the tips leave free replaces the first: one tip at a time.
            RectF shown = open(tips).Frame.Rect.WorldRect;
            // Clicks land at a screen position, so a card beneath the open tip could not be relied
            // on to get one. Where no card is clear of the tip, the replacement check is skipped
            // for that page.
            if (entries.Skip(1).FirstOrDefault(s => !s.Node.Get<UiRect>()!.WorldRect.Overlaps(shown)) is { } next)
            {
                run.Click(next);
                Assert.True(open(tips).IsOpen, $"page {page}");
                Assert.StartsWith(GameRun.Text(next.contenAtt!.Name), name(tips));
                Assert.False(entry.m_Toggle.IsOn);
            }
        }

        Assert.True(sawLocked, "no list held a locked entry at this level");
        catalogue.ClosePanel();
        // Closing takes time, so the run advances before looking. The tech tips are the ones to
        // check, because page 4 was visited last.
        run.Host.Seconds(0.3f);
        Assert.False(tips.m_TechTips.IsOpen);
        Assert.All(catalogue.Slots, s => Assert.False(s.m_Toggle.IsOn));
    }

    [Theory]
    [MemberData(nameof(Screens.SizesAndLanguages), MemberType = typeof(Screens))]
    public void A_tip_opened_at_any_card_stays_on_the_screen_and_leaves_its_card_free(int width, int height, string lang)
    {
        // The game's own faces, since how tall a tip is and whether its texts fit depend on them.
        using var shots = new Shots();
        using MenuRun run = MenuRun.Start(width: width, height: height, beforeBoot: shots.Install);
        // The level is raised before the reload because the menu reads the profile when it begins.
        // The catalogue is fetched only afterwards, since the reload builds the menu anew.
        LevelManager.Required.SetGameLevel(LevelManager.Required.MaxGameLevel);
        run.Reload();
        Hand.Language(lang);
        UITujian catalogue = MenuManager.Required.m_UITujian;
        MenuManager.Required.OpenTujian();
        run.Host.Seconds(0.4f);
        TipsManager tips = TipsManager.Required;
        int looked = 0;
        // Overlaps are gathered rather than asserted at once, so one failure lists every covered
        // card for this size and language.
        var covering = new List<string>();
        foreach ((int page, Func<TipsManager, TileTips> open, _) in Lists)
        {
            catalogue.Tabs[page].IsOn = true;
            run.Host.Frames();
            foreach (ItemSlot slot in catalogue.Slots)
            {
                // The cards that show in the list's window and have tips to open.
                if (!slot.Node.ActiveInHierarchy || slot.isLock || slot is TurretItemSlot { m_Strategy: null } ||
                    !slot.Node.GetInParent<ScrollList>()!.Rect.WorldRect.Contains(slot.Node.Get<UiRect>()!.WorldRect.Center))
                {
                    continue;
                }

                // Switching the toggle directly, not by a click, opens the tip even when the tip
                // of the card before lies over this one.
                slot.m_Toggle.IsOn = true;
                run.Host.Seconds(0.3f);
                TileTips tip = open(tips);
                Assert.True(tip.IsOpen, $"page {page}: {slot.contenAtt!.Name}");
                RectF r = tip.Frame.Rect.WorldRect, card = slot.Node.Get<UiRect>()!.WorldRect;
                Vector2 room = tip.Frame.Rect.Canvas!.Size;
                string what = $"{width}x{height} {lang}, page {page}: the tip of {slot.contenAtt!.Name} at {r}";
                // Y grows upwards here, so Top is the far edge. Half a unit of slack on the right
                // and top absorbs rounding.
                Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= room.X + 0.5f && r.Top <= room.Y + 0.5f, $"{what} is not on the screen {room}");
                if (r.Overlaps(card))
                {
                    covering.Add($"{what} covers its card at {card}");
                }

                HudLayoutTests.Fits(tip.Frame.Node);

                // A turret's tip is narrowed only where its own width would have covered its card, so it reverts for
                // the next card, and wider screens keep it as it is.
                if (tip is TurretTips && r.Width < TurretTips.PanelWidth)
                {
                    // Places a tip of full width and the same height at this card again. If that
                    // one would not overlap the card, the narrowing was needless and the test
                    // fails.
                    Assert.True(TipAnchor.Beside(card, new Vector2(TurretTips.PanelWidth, r.Height), room).Overlaps(card), $"{what} is narrowed");
                }

                looked++;
            }
        }

        Assert.True(covering.Count == 0, string.Join("\n", covering));
        // Guards against a pass in which the filter above skipped nearly everything; at least 41
        // cards must have been measured.
        Assert.True(looked > 40, $"only {looked} cards were looked at");
    }
}
