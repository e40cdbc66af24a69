/*
 * Unlocks achievements over a battle, its end screen and the menu, and compares the cards' world
 * rectangles with what the screen shows. Pop unlocks them and waits until they stand;
 * CoversNothing then checks them against the buttons and technology items below a node. The menu
 * test makes its own comparison, since it also covers pictures, texts and the message line. The
 * cards leave after a while, so each check has to follow its Pop closely.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Menu;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>An achievement's card pops up over whatever screen is showing, and must leave every control of it free.</summary>
public sealed class UnlockCardTests
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Cards_cover_no_control_of_the_battle_its_technologies_or_its_end_screen(int width, int height)
    {
        using GameRun run = GameRun.InBattle(3, 1, width, height);
        TechListPanel techs = GameManager.Required.m_TechnologySystem!.m_TechPanel!;
        foreach (TechnologyName name in new[] { TechnologyName.TECHCOMBAT, TechnologyName.TECHFIRE, TechnologyName.TECHECONOMIC, TechnologyName.TECHMASS, TechnologyName.TECHMASTER, TechnologyName.TECHINVESTMENT })
        {
            // Six technologies make a long list, which gives the cards more to collide with.
            techs.AddTech(TechnologyFactory.GetTech(name)!);
        }

        techs.Show();
        Pop(run, "ACH_TRAP1", "ACH_TRAP2");
        // If the last item is seen, the panel is really open and its far end takes part in the
        // check.
        Assert.True(Hand.Seen(techs.techItems[^1].Node));
        CoversNothing(Hand.Hud.Canvas.Node);
        // Outwaits the first two cards; any still standing would count towards the minimum that
        // the next Pop asserts.
        run.Host.Seconds(AchievementUnlockTips.StaySeconds + 1);

        GameManager.Required.GameEnd(true);
        // Waits up to 600 frames for the end screen to settle, because rectangles taken while it
        // moves would not be its final ones.
        Assert.True(run.Host.FramesUntil(() => GameManager.Required.m_GameEndUI!.Settled, 600));
        Pop(run, "ACH_AMALGO1", "ACH_AMALGO2");
        CoversNothing(GameManager.Required.m_GameEndUI!.Node);
    }

    [Theory]
    [MemberData(nameof(Screens.Sizes), MemberType = typeof(Screens))]
    public void In_the_menu_cards_and_the_message_line_leave_the_title_the_buttons_and_the_guide_free(int width, int height)
    {
        using MenuRun menuRun = MenuRun.Start(width: width, height: height);
        GameRun run = menuRun.Run;
        Pop(run, "ACH_TRAP1", "ACH_TRAP2");
        // Shown while the cards still stand, so that both are measured in the same layout.
        MessageLine.Show(GameRun.Text("CLICKTOOFAST"));
        run.Host.Seconds(0.4f);

        Node menu = Amalgo.UI.Menu.MenuManager.Required.m_Canvas!.Node;
        var parts = new List<Widget>();
        menu.GetAllInChildren(parts);
        var cards = new List<RectF>();
        foreach (AchievementGrid card in AchievementManager.Required.unlockTips!.Showing)
        {
            cards.Add(card.Node.Get<UiRect>()!.WorldRect);
        }

        // The text's parent is the line's whole box, which is what could cover something, so that
        // is measured and not the text alone.
        cards.Add(TipsManager.Required.m_MessageUI.messageTxt.Node.Parent!.Get<UiRect>()!.WorldRect);
        int looked = 0;
        foreach (Widget part in parts)
        {
            // The pictures and texts of the menu itself, not its full-screen layers.
            if (!Hand.Seen(part.Node) || part.Node.Get<UiRect>() is not { } rect || rect.WorldRect.Width >= rect.Canvas!.Size.X * 0.9f)
            {
                // On a canvas 1000 wide, a part of 900 or more counts as a layer and is passed
                // over.
                continue;
            }

            looked++;
            foreach (RectF c in cards)
            {
                Assert.False(c.Overlaps(rect.WorldRect), $"{c} covers {part.Node.Name} at {rect.WorldRect}");
            }
        }

        // Without this the test would pass on an empty or hidden menu, where nothing is compared.
        Assert.True(looked > 10, $"only {looked} parts of the menu were seen; cards {string.Join(", ", cards)}");
    }

    static void Pop(GameRun run, params string[] keys)
    {
        foreach (string key in keys)
        {
            AchievementManager.Required.GetAchievement(key);
        }

        // Gives the cards time to come in. The count may exceed the keys, as earlier cards can
        // still be showing.
        run.Host.Seconds(0.8f);
        Assert.True(AchievementManager.Required.unlockTips!.Showing.Count >= keys.Length);
    }

    /// <summary>The buttons under the screen's root, and the technologies that show their tips while pointed at.</summary>
    static void CoversNothing(Node screen)
    {
        var buttons = new List<Selectable>();
        var items = new List<TechItem>();
        screen.GetAllInChildren(buttons);
        screen.GetAllInChildren(items);
        List<Component> controls = [.. buttons, .. items];
        // At least one control must be seen, or the loops below would compare nothing and pass.
        Assert.Contains(controls, c => Hand.Seen(c.Node));

        foreach (AchievementGrid card in AchievementManager.Required.unlockTips!.Showing)
        {
            RectF c = card.Node.Get<UiRect>()!.WorldRect;
            foreach (Component control in controls)
            {
                if (!Hand.Seen(control.Node) || control.Node.Get<UiRect>() is not { } rect)
                {
                    continue;
                }

                RectF b = rect.WorldRect;
                // The comparisons are strict, so touching is allowed: a card from 0 to 100 does
                // not overlap a control that begins at 100.
                bool overlap = c.X < b.X + b.Width && b.X < c.X + c.Width && c.Y < b.Y + b.Height && b.Y < c.Y + c.Height;
                Assert.False(overlap, $"'{card.achNameTxt.Text}' at {c} covers {control.Node.Name} at {b}");
            }
        }
    }
}
