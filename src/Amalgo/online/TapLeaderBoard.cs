/*
 * Keeps two leaderboards in step with the player's profile and loads their rankings for display.
 * UpdateScore fetches the online board, compares its version with the caller's, then either resets
 * the profile's version and best or uploads the best. GetLeaderBoardData depends on that fetch,
 * since it takes the board's name from the stored BoardInfo, and it asks for the pages of the
 * version held in the profile. Both methods log a ServiceException instead of passing it on, so
 * callers must look at the flags and lists to learn the outcome.
 */
using System.Globalization;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>
/// The two online boards: their current versions, the local version and best brought up to date and the best
/// uploaded, and the top 50 of the current and the previous period for the leaderboard panel.
/// </summary>
public sealed class TapLeaderBoard(TaptapManager manager)
{
    public const string EndlessWeeklyName = BoardPeriods.DayEndless;
    public const string ChallengeDayName = BoardPeriods.DayChallenge;
    const int Top = 50;

    public BoardInfo? endlessLeaderBoard { get; private set; }

    public BoardInfo? challengeLeaderBoard { get; private set; }

    public int onlineEndlessVersion { get; private set; }

    public int onlineChallengeVersion { get; private set; }

    /// <summary>The board's version has been fetched and the local values brought up to date.</summary>
    public static bool GetEndless { get; set; }

    /// <summary>
    /// Static like its endless counterpart, so the value is shared by every instance and outlives
    /// the one that set it.
    /// </summary>
    public static bool GetChallenge { get; set; }

    public IReadOnlyList<TapRanking>? CurrentEndlessRankings { get; private set; }

    public IReadOnlyList<TapRanking>? LastEndlessRankings { get; private set; }

    /// <summary>
    /// Null until a first page has arrived; a later failed fetch leaves the earlier list in place.
    /// </summary>
    public IReadOnlyList<TapRanking>? CurrentChallengeRankings { get; private set; }

    public IReadOnlyList<TapRanking>? LastChallengeRankings { get; private set; }

    /// <summary>
    /// Throwing a ServiceException when there is no connection lets the catch blocks below treat it
    /// like an unreachable service.
    /// </summary>
    OnlineConnection Connection => manager.Connection ?? throw new ServiceException(ServiceError.Unavailable, "not initialised");

    /// <summary>
    /// Does not catch: called directly, a failure reaches the caller, and the previous board and
    /// version stay because the assignments come after the await.
    /// </summary>
    public async Task GetEndlessVersion()
    {
        endlessLeaderBoard = await Connection.Call((s, c) => s.GetBoard(EndlessWeeklyName, c));
        onlineEndlessVersion = endlessLeaderBoard.Version;
    }

    public async Task GetChallengeVersion()
    {
        challengeLeaderBoard = await Connection.Call((s, c) => s.GetBoard(ChallengeDayName, c));
        onlineChallengeVersion = challengeLeaderBoard.Version;
    }

    /// <summary>
    /// The version argument decides, while the profile's own version is only logged. With 7 online,
    /// a caller passing 7 and a best of 12 uploads 12; a caller passing 6 gets the profile set to
    /// version 7 and best 0, and nothing is sent.
    /// </summary>
    public async Task UpdateScore(LeaderBoard type, int version)
    {
        bool endless = type == LeaderBoard.Endless;
        IProfile profile = manager.Profile;
        try
        {
            // Cleared before the fetch, so a failed fetch leaves the flag false.
            SetGot(endless, false);
            await (endless ? GetEndlessVersion() : GetChallengeVersion());
            int online = endless ? onlineEndlessVersion : onlineChallengeVersion;
            int localVersion = endless ? profile.LocalEndlessVersion : profile.LocalChallengeVersion;
            int value = endless ? profile.LocalEndlessWave : profile.LocalChallengeScore;
            bool upload = version == online;
            if (upload)
            {
                Log.Info((endless ? "无尽版本一致，上传分数:" : "挑战版本一致，上传分数:") + Text(value) + "localversion:" + Text(localVersion));
            }
            else if (endless)
            {
                Log.Info("无尽版本不一致，onlineversion:" + Text(online) + "local version:" + Text(localVersion) + "Version:" + Text(version)
                    + "LocalWave:" + Text(value));
                profile.LocalEndlessVersion = online;
                profile.LocalEndlessWave = 0;
                Log.Info("LocalWave:" + Text(0));
            }
            else
            {
                Log.Info("挑战版本不一致，onlineversion:" + Text(online) + "local version:" + Text(localVersion));
                profile.LocalChallengeVersion = online;
                profile.LocalChallengeScore = 0;
            }

            // Set before the upload, so a missing token or a refused score still leaves it true. A
            // best of 0 is not sent.
            SetGot(endless, true);
            if (upload && value > 0)
            {
                if (manager.Platform?.Token is not { } token)
                {
                    LeaderboardLog.Write(LeaderboardLog.Level.Warning, "not logged in: the score is not uploaded");
                    return;
                }

                string board = endless ? EndlessWeeklyName : ChallengeDayName;
                await Connection.Call((s, c) => s.SubmitScore(token, board, value, c));
                LeaderboardLog.Write(LeaderboardLog.Level.Debug, "statistics updated: " + board + " " + Text(value));
            }
        }
        catch (ServiceException e)
        {
            LeaderboardLog.Write(LeaderboardLog.Level.Error, "score update failed: " + e.Error + " " + e.Message);
        }
    }

    public async Task GetLeaderBoardData(LeaderBoard type)
    {
        bool endless = type == LeaderBoard.Endless;
        try
        {
            int v = endless ? manager.Profile.LocalEndlessVersion : manager.Profile.LocalChallengeVersion;
            // The name exists only after a successful version fetch; without one this ends in the
            // warning below.
            string board = (endless ? endlessLeaderBoard : challengeLeaderBoard)?.Name
                ?? throw new ServiceException(ServiceError.NotFound, "no board fetched yet");
            IReadOnlyList<TapRanking> current = await Results(board, v);
            if (endless)
            {
                CurrentEndlessRankings = current;
            }
            else
            {
                CurrentChallengeRankings = current;
            }

            Log.Info(endless ? "GetEndlessResult1" : "GetChallengeResult1");
            // Version 7 loads pages 7 and 6; version 0 has no predecessor, so the previous list
            // keeps what it held.
            if (v >= 1)
            {
                IReadOnlyList<TapRanking> last = await Results(board, v - 1);
                if (endless)
                {
                    LastEndlessRankings = last;
                }
                else
                {
                    LastChallengeRankings = last;
                }
            }

            Log.Info(endless ? "GetEndlessResult2" : "GetChallengeResult2");
        }
        catch (ServiceException e)
        {
            Log.Warn("获取排行榜出现错误: " + e.Error);
        }
    }

    async Task<IReadOnlyList<TapRanking>> Results(string board, int version)
    {
        IReadOnlyList<RankingEntry> entries = await Connection.Call((s, c) => s.GetResults(board, version, 0, Top, c));
        // Keeps the service's order and ranks; the avatar is left empty.
        return [.. entries.Select(e => new TapRanking(e.Rank, new TapUser(e.ObjectId, e.Nickname, ""), e.Value))];
    }

    static void SetGot(bool endless, bool value)
    {
        if (endless)
        {
            GetEndless = value;
        }
        else
        {
            GetChallenge = value;
        }
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
