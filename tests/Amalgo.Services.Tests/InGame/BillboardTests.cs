/*
 * Starts a whole game on a folder of its own and drives the leaderboard panel in it. The first
 * test puts scores straight into the service the game is connected to, then refreshes the panel
 * for one board after the other. The second lets the game start normally, makes the board calls
 * fail, and checks that the panel recovers from a click on refresh.
 */
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>The leaderboard panel: what it shows before and after a refresh.</summary>
[Collection(GameCollection.Name)]
public sealed class BillboardTests : IDisposable
{
    readonly string folder = OnlineGame.NewFolder();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder. The game is disposed at the end of the test
        // method, before this runs.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_refresh_fills_both_columns_with_medals_for_the_first_three_and_waves_for_endless()
    {
        using OnlineGame game = OnlineGame.Start(folder);
        IOnlineService service = game.Online.Connection!.Service;
        // Three players just above the local one, on both boards: 40, 39 and 38 waves, and 4000,
        // 3900 and 3800 points. That leaves fourth place, the first without a medal, to the local
        // player.
        foreach ((string name, int wave) in (ReadOnlySpan<(string, int)>)[("Bob", 40), ("Cy", 39), ("Di", 38)])
        {
            Session s = Done.Of(service.Login(name, null, false));
            Done.Of(service.SubmitScore(s.Token, BoardPeriods.DayEndless, wave));
            Done.Of(service.SubmitScore(s.Token, BoardPeriods.DayChallenge, wave * 100));
        }

        // The test only sets these bests in the profile and submits neither, so the local player's
        // row has to come from the refresh itself.
        game.Online.Profile.LocalEndlessWave = 37;
        game.Online.Profile.LocalChallengeScore = 3700;
        Canvas canvas = Canvas.Create(game.Host.World, "Menu");
        UIBillBoard panel = UIBillBoard.Create(canvas.Node);
        // Showing a board sets its title but loads no entries; both columns stay empty until the
        // refresh.
        panel.ShowLeaderBoard(LeaderBoard.Endless);
        Assert.Empty(panel.m_Items);
        Assert.True(panel.todayEmpty.Node.ActiveSelf && panel.yesterdayEmpty.Node.ActiveSelf);
        Assert.Equal(GameTexts.Text("ENDLESSBILLBOARD"), panel.titleTxt.Text);

        game.Wait(panel.Refreash());

        Assert.True(panel.refreashBtn.Node.ActiveSelf);
        Assert.Equal(4, panel.m_Items.Count);
        Assert.False(panel.todayEmpty.Node.ActiveSelf);
        Assert.True(panel.yesterdayEmpty.Node.ActiveSelf);
        // The medal takes the place of the rank number in the first row. The fourth row has no
        // medal and shows its place counted from one.
        BillboardItem first = panel.m_Items[0], fourth = panel.m_Items[3];
        Assert.True(first.medalImg.Node.ActiveSelf && !first.rank_Txt.Node.ActiveSelf);
        Assert.Equal("Bob", first.name_Txt.Text);
        Assert.False(fourth.medalImg.Node.ActiveSelf);
        Assert.Equal(("4", TaptapManager.CurentUser!.Nickname, "37 waves"), (fourth.rank_Txt.Text, fourth.name_Txt.Text, fourth.score_Txt.Text));

        panel.LeaderBoardType = LeaderBoard.Challenge;
        game.Wait(panel.Refreash());
        // A refresh replaces the rows instead of adding to them. If the endless rows had stayed,
        // index 3 would still read "37 waves".
        Assert.Equal("3700", panel.m_Items[3].score_Txt.Text);
    }

    [Fact]
    public void A_refresh_without_the_service_ends_with_the_button_back_and_the_columns_as_they_were()
    {
        var failing = new FailingService(new SqliteOnlineService(Path.Combine(folder, Amalgo.Online.OnlineConnection.DatabaseFile)));
        using OnlineGame game = OnlineGame.Start(folder, _ => new OnlineConnection(failing, ""));
        // Set only after the start, so that the game's own login goes through and just the board
        // calls of the refresh fail.
        failing.Failing.UnionWith([nameof(IOnlineService.GetBoard), nameof(IOnlineService.GetResults)]);
        UIBillBoard panel = UIBillBoard.Create(Canvas.Create(game.Host.World, "Menu").Node);
        panel.ShowLeaderBoard(LeaderBoard.Challenge);

        panel.RefreashBtnClick();
        // The click hands back nothing to wait for, so the test runs the game until the panel's
        // own flag says the refresh has ended.
        Assert.True(game.Until(() => !panel.refreashingLeaderboard));

        Assert.True(panel.refreashBtn.Node.ActiveSelf);
        Assert.Empty(panel.m_Items);
        Assert.True(panel.todayEmpty.Node.ActiveSelf);
    }
}
