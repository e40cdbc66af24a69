/*
 * Runs one set of facts against whichever service a derived class supplies, so that
 * implementations stay interchangeable. A fact signs players in through the two login helpers,
 * passes the session's token to later calls, and checks both what comes back and what other
 * players can see. Refusals are checked as ServiceException with a particular ServiceError. Time
 * comes from the shared clock, which a fact moves by hand to turn a board's period.
 */
namespace Amalgo.Services.Tests;

/// <summary>
/// The contract as every implementation must keep it. Each derived class runs the same facts on one of them: the
/// database in the player's folder, and the server on loopback through the HTTP client.
/// </summary>
public abstract class ContractTests : IDisposable
{
    /// <summary>
    /// The derived class has to build its service on this same clock. The midnight fact sets the
    /// time here and expects the service's board versions to follow.
    /// </summary>
    protected TestClock Clock { get; } = new();

    /// <summary>
    /// Has to start without accounts or scores for each fact: most of them create Ann anew, and the
    /// board fact expects Bob and Ann to be the only entries.
    /// </summary>
    protected abstract IOnlineService Service { get; }

    /// <summary>The password this implementation asks for, or null where it asks none.</summary>
    protected abstract string? Password { get; }

    protected Task<Session> NewPlayer(string name) => Service.Login(name, Password, create: true);

    protected Task<Session> SignInAgain(string name) => Service.Login(name, Password, create: false);

    public abstract void Dispose();

    /// <summary>
    /// The fill byte marks the content, so a download shows which save came back: fill 2 gives [2,
    /// 2, 2], which is also where the listed size of 3 comes from.
    /// </summary>
    static CloudSaveUpload Upload(int progress, byte fill = 1) => new("AmalgoDataSave", "data", progress, [fill, fill, fill]);

    [Fact]
    public async Task A_remembered_token_resumes_its_user_until_logout()
    {
        // Two logins of one name give two sessions of the same user. Logging out the first must
        // end that token alone, which is why the second is still asked for its user at the end.
        Session first = await NewPlayer("Ann");
        Session again = await SignInAgain("Ann");

        Assert.Equal(first.User, again.User);
        Assert.Equal("Ann", (await Service.CurrentUser(first.Token)).Nickname);
        await Service.Logout(first.Token);
        var e = await Assert.ThrowsAsync<ServiceException>(() => Service.CurrentUser(first.Token));
        Assert.Equal(ServiceError.Unauthorized, e.Error);
        Assert.Equal("Ann", (await Service.CurrentUser(again.Token)).Nickname);
    }

    [Fact]
    public async Task Saves_are_listed_newest_first_and_only_to_their_owner()
    {
        Session ann = await NewPlayer("Ann");
        Session bob = await NewPlayer("Bob");
        CloudSave old = await Service.StoreSave(ann.Token, Upload(1200, 1));
        CloudSave fresh = await Service.StoreSave(ann.Token, Upload(1500, 2));
        await Service.StoreSave(bob.Token, Upload(7, 3));

        IReadOnlyList<CloudSave> list = await Service.ListSaves(ann.Token);
        Assert.Equal([fresh.Id, old.Id], list.Select(s => s.Id));
        // Size is the length of the uploaded data, here three bytes. The service reports it, since
        // the upload itself carries no such field in this fact.
        Assert.Equal((1500, "AmalgoDataSave", "data", 3), (list[0].Progress, list[0].Name, list[0].Summary, list[0].Size));
        Assert.Equal([2, 2, 2], await Service.DownloadSave(ann.Token, fresh.Id));

        // Another player's save is as good as absent: neither read nor deleted.
        Assert.Equal(ServiceError.NotFound, (await Assert.ThrowsAsync<ServiceException>(() => Service.DownloadSave(bob.Token, fresh.Id))).Error);
        Assert.Equal(ServiceError.NotFound, (await Assert.ThrowsAsync<ServiceException>(() => Service.DeleteSave(bob.Token, fresh.Id))).Error);
        // The owner's deletion succeeds where Bob's was refused. The lists read afterwards show
        // that Bob's attempt removed nothing and that Ann's deletion left his own save alone.
        await Service.DeleteSave(ann.Token, old.Id);
        Assert.Equal([fresh.Id], (await Service.ListSaves(ann.Token)).Select(s => s.Id));
        Assert.Single(await Service.ListSaves(bob.Token));
        // A token the service does not know is Unauthorized, whereas a known player asking for
        // another's save gets NotFound.
        Assert.Equal(ServiceError.Unauthorized,
            (await Assert.ThrowsAsync<ServiceException>(() => Service.ListSaves("not-a-token"))).Error);
    }

    [Fact]
    public async Task A_board_keeps_each_players_best_of_the_period_best_first()
    {
        Session ann = await NewPlayer("Ann");
        Session bob = await NewPlayer("Bob");
        // Results are asked for by version, so the current one is read first; version - 1 then
        // stands for the period before.
        int version = (await Service.GetBoard(BoardPeriods.DayEndless)).Version;

        Assert.Equal(23, await Service.SubmitScore(ann.Token, BoardPeriods.DayEndless, 23));
        // The answer is the player's best of the period, not the value sent in: 9 after 23 still
        // returns 23.
        Assert.Equal(23, await Service.SubmitScore(ann.Token, BoardPeriods.DayEndless, 9));
        await Service.SubmitScore(bob.Token, BoardPeriods.DayEndless, 31);
        // Goes to the other board. If the boards were mixed, Bob's 2500 would replace his 31 in
        // the results below.
        await Service.SubmitScore(bob.Token, BoardPeriods.DayChallenge, 2500);

        IReadOnlyList<RankingEntry> top = await Service.GetResults(BoardPeriods.DayEndless, version, 0, 50);
        Assert.Equal([(0, "Bob", 31.0), (1, "Ann", 23.0)], top.Select(r => (r.Rank, r.Nickname, r.Value)));
        Assert.Equal(bob.User.ObjectId, top[0].ObjectId);
        // Rank counts from zero at the top of the board, not of the page: skipping one entry drops
        // Bob, and Ann keeps rank 1.
        Assert.Equal([(1, "Ann", 23.0)], (await Service.GetResults(BoardPeriods.DayEndless, version, 1, 50)).Select(r => (r.Rank, r.Nickname, r.Value)));
        // A period without scores gives an empty list, not an error.
        Assert.Empty(await Service.GetResults(BoardPeriods.DayEndless, version - 1, 0, 50));
    }

    [Fact]
    public async Task The_daily_board_turns_at_midnight_UTC_and_the_weekly_on_Monday()
    {
        Session ann = await NewPlayer("Ann");
        // One second before both boards turn. DayEndless is the weekly board despite its name, and
        // DayChallenge the daily one.
        Clock.UtcNow = new DateTime(2026, 12, 20, 23, 59, 59, DateTimeKind.Utc); // a Sunday
        int day = (await Service.GetBoard(BoardPeriods.DayChallenge)).Version;
        int week = (await Service.GetBoard(BoardPeriods.DayEndless)).Version;
        await Service.SubmitScore(ann.Token, BoardPeriods.DayChallenge, 900);

        Clock.UtcNow = Clock.UtcNow.AddSeconds(1);
        Assert.Equal(day + 1, (await Service.GetBoard(BoardPeriods.DayChallenge)).Version);
        Assert.Equal(week + 1, (await Service.GetBoard(BoardPeriods.DayEndless)).Version);
        // Lower than the 900 of the day before, yet it must stand, because a best counts only
        // within its own period.
        await Service.SubmitScore(ann.Token, BoardPeriods.DayChallenge, 100);

        // Monday 00:00 plus 6 days and 23 hours is Sunday 23:00, one hour short of the next turn,
        // so the weekly version must still be week + 1.
        Clock.UtcNow = Clock.UtcNow.AddDays(6).AddHours(23); // Sunday again, late
        Assert.Equal(week + 1, (await Service.GetBoard(BoardPeriods.DayEndless)).Version);
        // Versions that have ended stay readable. By now the daily board has moved on by six more
        // days, and both scores are still found under the day they were made.
        Assert.Equal([900.0], (await Service.GetResults(BoardPeriods.DayChallenge, day, 0, 50)).Select(r => r.Value));
        Assert.Equal([100.0], (await Service.GetResults(BoardPeriods.DayChallenge, day + 1, 0, 50)).Select(r => r.Value));
    }

    /// <summary>
    /// Each name picks an arm of the switch below. A new name needs its own arm: without one it
    /// would fall through to the unknown board, get NotFound, and fail against the expected
    /// InvalidInput.
    /// </summary>
    public static TheoryData<string> OutOfBounds => new()
    {
        "name with markup", "name too long", "name with a control character", "negative score", "score not a number",
        "score too high", "save too large", "empty save", "page too long", "unknown board",
    };

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public async Task Values_out_of_bounds_are_refused(string what)
    {
        Session ann = await NewPlayer("Ann");
        // The calls are held as functions so that none starts before ThrowsAsync runs it. The
        // length, size and score limits are tested at one past the limit, for example
        // Limits.NameLength + 1 letters.
        Func<Task> call = what switch
        {
            "name with markup" => () => NewPlayer("<color=red>Ann"),
            "name too long" => () => NewPlayer(new string('a', Limits.NameLength + 1)),
            "name with a control character" => () => NewPlayer("An\nn"),
            "negative score" => () => Service.SubmitScore(ann.Token, BoardPeriods.DayEndless, -1),
            "score not a number" => () => Service.SubmitScore(ann.Token, BoardPeriods.DayEndless, double.PositiveInfinity),
            "score too high" => () => Service.SubmitScore(ann.Token, BoardPeriods.DayEndless, Limits.ScoreMax + 1),
            "save too large" => () => Service.StoreSave(ann.Token, new CloudSaveUpload("a", "b", 1, new byte[Limits.SaveBytes + 1])),
            "empty save" => () => Service.StoreSave(ann.Token, new CloudSaveUpload("a", "b", 1, [])),
            "page too long" => () => Service.GetResults(BoardPeriods.DayEndless, 1, 0, Limits.ResultsLimit + 1),
            _ => () => Service.GetBoard("Everything"),
        };

        var e = await Assert.ThrowsAsync<ServiceException>(call);
        Assert.Equal(what == "unknown board" ? ServiceError.NotFound : ServiceError.InvalidInput, e.Error);
        // A refused save must leave nothing behind. For the other cases the list is empty anyway,
        // as Ann has stored nothing.
        Assert.Empty(await Service.ListSaves(ann.Token));
    }

    [Fact]
    public async Task A_custom_identity_is_one_account_that_takes_a_display_name()
    {
        // There is no create flag here: the first login with an identity makes the account, whose
        // nickname stays empty until it is set.
        Session first = await Service.LoginCustom("Orvelline");
        Assert.Equal("", first.User.Nickname);
        await Service.SetNickname(first.Token, "Orveline");

        Session again = await Service.LoginCustom("Orvelline");
        // The display name is spelled differently from the identity, so this equality shows that
        // the nickname was kept and the identity still leads to the same account.
        Assert.Equal(new UserRecord(first.User.ObjectId, "Orveline", ""), again.User);
    }

    [Fact]
    public async Task A_remote_setting_is_read_by_key()
    {
        // An unknown key answers null instead of failing. No step here stores the other setting,
        // so an implementation has to come with its value.
        Assert.Null(await Service.GetSetting("NoSuchSetting"));
        Assert.Equal(1.3, await Service.GetSetting("AndroidVersion"));
    }
}
