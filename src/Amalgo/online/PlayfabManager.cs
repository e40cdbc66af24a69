using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>
/// A second leaderboard client on the statistics boards, with its local versions and bests in the preference store.
/// It signs in with the build's fixed identity. Nothing in the game creates or calls it; <see cref="Login"/> is its
/// only entry point.
/// </summary>
public sealed class PlayfabManager : MySingleton<PlayfabManager>
{
    public const string EndlessStatistic = BoardPeriods.EndlessStatistic;
    public const string ChallengeStatistic = BoardPeriods.ChallengeStatistic;
    public const string DisplayName = "Orveline";
    const int Top = 50;

    string? token;

    /// <summary>Entry 0 is the current version's page, entry 1 the previous one's.</summary>
    public LeaderBoardInfo?[] EndlessResult { get; } = new LeaderBoardInfo?[2];

    public LeaderBoardInfo?[] ChallengeResults { get; } = new LeaderBoardInfo?[2];

    public int OnlineEndlessVersion { get; private set; }

    public int OnlineChallengeVersion { get; private set; }

    public bool EndlessLeaderboardGot { get; private set; }

    public bool ChallengeLeaderboardGot { get; private set; }

    public bool FirstLogin { get; private set; } = true;

    /// <summary>The best endless wave kept; only a higher value is written.</summary>
    public static int EndlessBest
    {
        get => App.Prefs.GetInt(EndlessStatistic);
        set => SetHigher(EndlessStatistic, value);
    }

    public static int ChallengeBest
    {
        get => App.Prefs.GetInt(ChallengeStatistic);
        set => SetHigher(ChallengeStatistic, value);
    }

    /// <summary>The service of the online side; the statistics boards live beside the others.</summary>
    public OnlineConnection? Connection { get; set; }

    public async Task Login()
    {
        if (!FirstLogin && token is not null)
        {
            await UpdateLoacalScore();
            return;
        }

        try
        {
            OnlineConnection connection = Connection ?? TaptapManager.Instance?.Connection
                ?? throw new ServiceException(ServiceError.Unavailable, "no online service");
            Connection = connection;
            string identity = BuildInfo.Current.StatsIdentity;
            Session session = await connection.Call((s, c) => s.LoginCustom(identity, c));
            token = session.Token;
            Log.Info("Successfully Login" + session.User.ObjectId);
            if (session.User.Nickname.Length == 0)
            {
                await connection.Call((s, c) => s.SetNickname(session.Token, DisplayName, c));
                Log.Info("Update display name");
            }

            await FetchVersions(EndlessStatistic);
            await FetchVersions(ChallengeStatistic);

            // Once both versions are known: run after the first page alone, the other board's version 0 would reset its best.
            if (FirstLogin)
            {
                FirstLogin = false;
                await UpdateLoacalScore();
            }
        }
        catch (ServiceException e)
        {
            Log.Warn(e.Error + " " + e.Message);
        }
    }

    async Task FetchVersions(string statistic)
    {
        bool endless = statistic == EndlessStatistic;
        if (endless)
        {
            EndlessLeaderboardGot = false;
        }
        else
        {
            ChallengeLeaderboardGot = false;
        }

        int online = (await Connection!.Call((s, c) => s.GetBoard(statistic, c))).Version;
        if (endless)
        {
            OnlineEndlessVersion = online;
        }
        else
        {
            OnlineChallengeVersion = online;
        }

        await RequestPage(statistic, online);
        if (online > 0)
        {
            await RequestPage(statistic, online - 1);
        }
    }

    async Task RequestPage(string statistic, int version)
    {
        bool endless = statistic == EndlessStatistic;
        IReadOnlyList<RankingEntry> page = await Connection!.Call((s, c) => s.GetResults(statistic, version, 0, Top, c));
        int online = endless ? OnlineEndlessVersion : OnlineChallengeVersion;
        (endless ? EndlessResult : ChallengeResults)[online - version] = new LeaderBoardInfo(version, page);
        if (endless)
        {
            EndlessLeaderboardGot = true;
        }
        else
        {
            ChallengeLeaderboardGot = true;
        }

        Log.Info("Successfully get leaderboard：" + statistic + version.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A new version resets the kept best; otherwise a kept best above 0 is sent.</summary>
    public async Task UpdateLoacalScore()
    {
        await UpdateBoard(EndlessStatistic, OnlineEndlessVersion);
        await UpdateBoard(ChallengeStatistic, OnlineChallengeVersion);
    }

    async Task UpdateBoard(string statistic, int online)
    {
        string versionKey = statistic + "Version";
        if (online != App.Prefs.GetInt(versionKey))
        {
            App.Prefs.SetInt(versionKey, online);
            App.Prefs.SetInt(statistic, 0);
            Preferences.Save();
        }
        else if (App.Prefs.GetInt(statistic) is > 0 and int best && token is { } t)
        {
            try
            {
                await Connection!.Call((s, c) => s.SubmitScore(t, statistic, best, c));
                Log.Info("Successful Leader board Update");
            }
            catch (ServiceException e)
            {
                Log.Warn(e.Error + " " + e.Message);
            }
        }
    }

    static void SetHigher(string key, int value)
    {
        if (value > App.Prefs.GetInt(key))
        {
            App.Prefs.SetInt(key, value);
            Preferences.Save();
        }
    }
}
