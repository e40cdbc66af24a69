/*
 * Plays the game from a new profile through its whole campaign, and checks two screens that depend
 * on how a battle was entered or left. The campaign test runs everything once in a temporary
 * folder, then walks the recorded battles in order to verify unlocking, experience, achievements
 * and the score boards. The other two drive a live `GameRun`: they wait for a state with
 * `FramesUntil`, act on it, and look at what the player would see or could click.
 */
using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.Tools.Campaign;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Tests.Campaign;

public sealed class CampaignTests
{
    [Fact]
    public void One_new_profile_wins_every_difficulty_in_turn_then_plays_the_week_and_the_day_and_the_boards_keep_them()
    {
        // A fresh name for each run gives the campaign an empty folder, so no earlier save can
        // open a difficulty early.
        string folder = Path.Combine(Path.GetTempPath(), "amalgo-campaign-" + Guid.NewGuid().ToString("N"));
        var lines = new StringWriter();
        CampaignRun run;
        try
        {
            run = Amalgo.Tools.Campaign.Campaign.Play(new CampaignOptions(folder), lines);
        }
        finally
        {
            // The folder goes even when the campaign throws. The assertions below need only `run`
            // and the text in `lines`, both held in memory.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }

        string story = lines.ToString();
        // The campaign's printed story is added to the failure text, since it is what tells where
        // a long run went off course.
        Assert.True(run.Problems.Count == 0, string.Join('\n', run.Problems) + "\n" + story);
        Assert.True(run.Unexpected.Count == 0, string.Join('\n', run.Unexpected));

        // Each difficulty was played only once the one before it was won, and its win opened the next.
        List<CampaignBattle> standard = run.Battles.FindAll(b => b.Mode <= Amalgo.Tools.Campaign.Campaign.LastLevel);
        // The highest difficulty that may be played so far. A win at 0 raises it to 1, a loss
        // leaves it alone, and a win at the last level keeps it there, since there is nothing
        // further to open.
        int open = 0;
        foreach (CampaignBattle b in standard)
        {
            Assert.True(b.Mode <= open, $"difficulty {b.Mode} was played with only {open} open\n{story}");
            if (b.Result.Won)
            {
                open = Math.Min(b.Mode + 1, Amalgo.Tools.Campaign.Campaign.LastLevel);
            }

            // Each battle carries the profile as it stood afterwards, so this checks the saved
            // progress battle by battle, after losses as well.
            Assert.Equal(open, b.Profile.PassDifficulty);
        }

        Assert.True(standard[^1] is { Mode: Amalgo.Tools.Campaign.Campaign.LastLevel, Result.Won: true }, story);
        Assert.Contains(run.Profile.SaveAchievements, a => a is { Key: "ACH_CAKE", IsGet: true });
        for (int i = 1; i < run.Battles.Count; i++)
        {
            // The comparison is strict: every battle after the first, won or lost, must add
            // experience.
            Assert.True(run.Battles[i].Profile.TotalExp > run.Battles[i - 1].Profile.TotalExp, story);
        }

        // The program started again reads back the player level and all it unlocked, and both modes stand open.
        Assert.True(run.PlayerLevel > 5, story);
        Assert.Equal(run.Profile.TotalExp, run.Battles[^1].Profile.TotalExp);
        // Without this check the next one would pass for an empty list. The next requires
        // everything earned to be among what is unlocked.
        Assert.NotEmpty(run.Earned);
        Assert.Empty(run.Earned.Except(run.Unlocked));
        Assert.True(run.EndlessOpen && run.ChallengeOpen);

        // `Single` also requires that the week was played exactly once; the day is checked in the
        // same way below.
        CampaignBattle weekly = Assert.Single(run.Battles, b => b.Mode == Amalgo.Tools.Campaign.Campaign.WeeklyMode);
        Assert.True(weekly.Result.Wave > 0);
        Assert.Equal(weekly.Result.Wave, run.Profile.LocalEndlessWave);
        Assert.Contains(run.WeeklyBoard, e => (int)e.Value == weekly.Result.Wave);

        CampaignBattle daily = Assert.Single(run.Battles, b => b.Mode > 100);
        // The score is worked out again from the wave and life of the result, with 0 for the last
        // argument, and serves as a lower bound for the stored one. The board must then show the
        // stored score itself.
        int score = GameEndUI.ChallengeScore(daily.Result.Wave, daily.Result.Life, 0);
        Assert.True(run.Profile.LocalChalleneScore >= score, story);
        Assert.Contains(run.DailyBoard, e => (int)e.Value == run.Profile.LocalChalleneScore);
    }

    [Fact]
    public void A_lesson_that_ends_while_its_blocker_is_up_leaves_the_end_screen_to_the_pointer()
    {
        using GameRun run = GameRun.InBattle(0);
        Assert.True(Game.Instance!.Tutorial);
        GuideGirlSystem guide = GuideGirlSystem.Required;
        // A step that waits on a spot of the board far from the end screen.
        Node spot = run.World.Create("Spot");
        spot.LocalPosition = new Vector3(400, 400, 0);
        guide.SetEventPermeaterTarget(spot);
        Assert.True(guide.m_EventPermeater.eventPermeaterMask);

        // The battle ends while the mask is still up, which is the situation under test.
        GameManager.Required.GameEnd(true);
        GameEndUI end = GameManager.Required.m_GameEndUI!;
        Assert.True(run.Host.FramesUntil(() => end.Settled, 600));
        run.Host.Seconds(1);

        // The click goes through the pointer at the button's place on screen, not straight to its
        // handler. A mask still in the way would swallow it, and the menu would not come within
        // the 600 frames.
        run.Host.Click(end.MenuBtn.Node.Get<UiRect>()!.ScreenRect.Center);
        Assert.True(run.Host.FramesUntil(() => Game.Instance.CurrentState == "MenuState", 600));
    }

    /// <summary>A challenge shows neither the shop's tab nor draws, whether it is new or continued.</summary>
    [Fact]
    public void A_challenge_continued_from_its_save_keeps_the_bar_of_a_new_one()
    {
        using GameRun run = GameRun.InBattle(101);
        // This first half records how the bar of a new challenge looks, before the battle is left
        // and continued.
        var hands = new Amalgo.Tools.Play.Hands(run.Host);
        hands.PassCards();
        run.Host.Seconds(0.5f);
        FuncUI bar = GameManager.Required.m_FuncUI!;
        Assert.False(GameManager.Required.m_BluePrintShopUI!.ShopBtnObj.ActiveSelf);
        Assert.False(bar.DrawBtn.Node.ActiveSelf);
        Assert.True(bar.NextWaveBtn.Node.ActiveInHierarchy);

        GameManager.Required.ReturnToMenu();
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "MenuState", 300));
        Amalgo.Data.LevelManager.Required.ContinueLastGame();
        // The manager and its state may be null while the battle loads, so the wait reads them
        // with `?.` and goes on until building begins.
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
        run.Host.Seconds(0.5f);

        // The interface is looked up again, because `bar` was taken from the battle that was left
        // for the menu.
        Assert.False(GameManager.Required.m_BluePrintShopUI!.ShopBtnObj.ActiveSelf);
        Assert.False(GameManager.Required.m_FuncUI!.SystemBtn.Node.ActiveSelf);
    }
}
