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
        bool sawLocked = false;
        foreach ((int page, Func<TipsManager, TileTips> open, Func<TipsManager, string> name) in Lists)
        {
            run.Click(catalogue.Tabs[page]);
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
            ItemSlot entry = entries[0];
            run.Click(entry);
            Assert.True(open(tips).IsOpen, $"page {page}");
            Assert.StartsWith(GameRun.Text(entry.contenAtt!.Name), name(tips));

            // A second entry on the same half (the tips cover the other) replaces the first: one tip at a time.
            if (entries.Skip(1).FirstOrDefault(s => Half(s) == Half(entry)) is { } next)
            {
                run.Click(next);
                Assert.True(open(tips).IsOpen, $"page {page}");
                Assert.StartsWith(GameRun.Text(next.contenAtt!.Name), name(tips));
                Assert.False(entry.m_Toggle.IsOn);
            }
        }

        Assert.True(sawLocked, "no list held a locked entry at this level");
        catalogue.ClosePanel();
        run.Host.Seconds(0.3f);
        Assert.False(tips.m_TechTips.IsOpen);
        Assert.All(catalogue.Slots, s => Assert.False(s.m_Toggle.IsOn));
    }

    static bool Half(ItemSlot slot) => slot.Node.Get<UiRect>()!.ScreenRect.Center.X > App.Display.Width / 2f;
}
