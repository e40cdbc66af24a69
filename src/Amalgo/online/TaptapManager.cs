using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>
/// The online side: the version check, the login through the platform with its play-time kit, the cloud save and the
/// two leaderboards. Every step catches its own failures, so the game goes on offline whatever the service does.
/// </summary>
public sealed partial class TaptapManager : MySingleton<TaptapManager>
{
    public const int QuitCode = 9002;
    public const int RealNameCode = 500;

    /// <summary>How the build's connection is made; a test puts in its own before the game boots.</summary>
    public static Func<BuildInfo, OnlineConnection> ConnectionFor { get; set; } = OnlineConnection.ForBuild;

    /// <summary>How the play-time kit is made for a connection.</summary>
    public static Func<OnlineConnection, IAntiAddiction> KitFor { get; set; } = c => new SessionKit(c);

    /// <summary>True once a user is logged in during the current attempt.</summary>
    public bool LoginSuccessful { get; private set; }

    public static TapUser? CurentUser { get; private set; }

    public TapLeaderBoard tapLeaderBoard { get; private set; } = null!;

    public object userAttribute { get; } = new();

    public object appAttribute { get; } = new();

    public OnlineConnection? Connection { get; private set; }

    public TapPlatform? Platform { get; private set; }

    public IAntiAddiction? AntiAddiction { get; private set; }

    public IProfile Profile { get; set; } = new LevelManagerProfile();

    /// <summary>The login dialog; the widget one unless a caller sets another before start-up.</summary>
    public ILoginDialog? Dialog { get; set; }

    /// <summary>Asks a question with a confirm and a cancel label; the confirm action runs on confirm only.</summary>
    public Action<string, string, string, Action>? Confirm { get; set; }

    /// <summary>The task of the running login process, for whoever waits on it.</summary>
    public Task? LoginProcess { get; private set; }

    public IReadOnlyList<TapRanking>? CurrentEndlessRankings => tapLeaderBoard.CurrentEndlessRankings;

    public IReadOnlyList<TapRanking>? LastEndlessRankings => tapLeaderBoard.LastEndlessRankings;

    public IReadOnlyList<TapRanking>? CurrentChallengeRankings => tapLeaderBoard.CurrentChallengeRankings;

    public IReadOnlyList<TapRanking>? LastChallengeRankings => tapLeaderBoard.LastChallengeRankings;

    string? pendingMessage;

    /// <summary>Start-up of the online side, last in the game's start-up.</summary>
    public void Initialized()
    {
        CurentUser = null;
        LoginSuccessful = false;
        LoginDialog.Forget();
        ConfirmDialog.Forget();
        TapLeaderBoard.GetEndless = false;
        TapLeaderBoard.GetChallenge = false;
        tapLeaderBoard = new TapLeaderBoard(this);

        // The mode areas open once the boards' versions have come, and their reconnect runs the login process again.
        UI.Menu.MenuOnline.GetEndless = static () => TapLeaderBoard.GetEndless;
        UI.Menu.MenuOnline.GetChallenge = static () => TapLeaderBoard.GetChallenge;
        UI.Menu.MenuOnline.LoginProcess = TapLoginProcess;
        try
        {
            Connection = ConnectionFor(BuildInfo.Current);
        }
        catch (ServiceException e)
        {
            // Only a broken database file gets here; the game plays on without the online side.
            Log.Warn("online services unavailable: " + e.Message);
            return;
        }

        Fire(FetchRemoteSetting());
        Platform = new TapPlatform(Connection, Dialog ?? new LoginDialog(() => Node.World), RememberedUser.ForPlayer());
        AntiAddiction = KitFor(Connection);
        AntiAddiction.Init(BuildInfo.Current.ClientId, true, false, (code, message) => Fire(OnAntiAddiction(code, message)));
    }

    /// <summary>One login attempt: the remembered user, or the dialog.</summary>
    public async Task TapTDSLogin()
    {
        LoginSuccessful = false;
        if (Platform is null)
        {
            return;
        }

        try
        {
            CurentUser = await Platform.CurrentUser();
            if (CurentUser is not null)
            {
                Log.Info("已登录");
                Welcome(CurentUser);
                return;
            }

            Log.Info("当前未登录");
            CurentUser = await Platform.LoginWithDialog();
            Welcome(CurentUser);
            Log.Info("登录成功:" + CurentUser.Nickname);
        }
        catch (TapLoginException e)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "encounter exception:{0} message:{1}", e.Code, e.Message));
            if (e.Code == TapLoginException.Cancelled)
            {
                Log.Info("登录取消");
                Game.Instance?.QuitGame();
            }
        }
        catch (ServiceException e)
        {
            Log.Warn("login: " + e.Error + " " + e.Message);
        }
    }

    void Welcome(TapUser user)
    {
        MessageLine.Show(GameMultiLang.Text("TAP_WELCOME") + (user["nickname"] ?? ""));
        LoginSuccessful = true;
        StartAntiAddiction(user.ObjectId);
    }

    public static void StartAntiAddiction(string userIdentifier) => Instance?.AntiAddiction?.Startup(userIdentifier);

    /// <summary>Login, cloud save, both score updates, then the profile is saved.</summary>
    public Task TapLoginProcess()
    {
        LoginProcess = RunLoginProcess();
        return LoginProcess;
    }

    async Task RunLoginProcess()
    {
        await TapTDSLogin();
        await GetTapGameSave();
        await UpdateScore(LeaderBoard.Endless, Profile.LocalEndlessVersion);
        await UpdateScore(LeaderBoard.Challenge, Profile.LocalChallengeVersion);
        Profile.SaveData();
    }

    /// <summary>
    /// The login process as the menu waits for it: the service's part is bounded to the call limit in all, so a slow
    /// or silent server delays the menu by that much at most. The player's time in the dialog does not count.
    /// </summary>
    public async Task LoginForMenu()
    {
        Connection?.StartBudget(OnlineConnection.CallLimit);
        try
        {
            await TapLoginProcess();
        }
        finally
        {
            Connection?.EndBudget();
        }
    }

    public async Task TapLogout()
    {
        AntiAddiction?.Exit();
        if (Platform is not null)
        {
            await Platform.Logout();
        }

        // The player reads it in their language; the log keeps the developers' line.
        MessageLine.Show(GameMultiLang.Text("LOGOUTSUCCESS"));
        Log.Info("成功登出");
        await TapLoginProcess();
    }

    public void TapLoginClick() => Fire(TapTDSLogin());

    public void TapLogoutClick() => Fire(TapLogout());

    public Task UpdateScore(LeaderBoard type, int version) => tapLeaderBoard.UpdateScore(type, version);

    public Task GetLeaderBoardData(LeaderBoard type) => tapLeaderBoard.GetLeaderBoardData(type);

    async Task OnAntiAddiction(int code, string message)
    {
        switch (code)
        {
            case QuitCode:
                Game.Instance?.QuitGame();
                break;
            case SessionKit.SessionInvalid:
                await TapLogout();
                break;
            case RealNameCode:
                MessageLine.Show(GameMultiLang.Text("TAP_REALNAME"));
                break;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "code: {0} error Message: {1}", code, message));
    }

    async Task FetchRemoteSetting()
    {
        double? online;
        try
        {
            online = await Connection!.Call((s, c) => s.GetSetting("AndroidVersion", c));
        }
        catch (ServiceException e)
        {
            Log.Info("remote setting: " + e.Error);
            ApplyRemoteSetting(0, 0);
            return;
        }

        ApplyRemoteSetting(2, online ?? 0);
    }

    /// <summary>A fetch's outcome by origin: 0 default values, 1 cached values, 2 freshly fetched.</summary>
    public void ApplyRemoteSetting(int origin, double androidVersion)
    {
        switch (origin)
        {
            case 0:
                Log.Info("No setting loaded;using default setting");
                break;
            case 1:
                Log.Info("No setting loaded;using cached setting");
                break;
            case 2:
                Log.Info("new setting loaded");
                SetVersionSetting(androidVersion);
                break;
        }
    }

    void SetVersionSetting(double online)
    {
        if (LocalVersion(BuildInfo.Current.Version) is not { } local)
        {
            Log.Warn("the build's version does not read as a number: " + BuildInfo.Current.Version);
            return;
        }

        Log.Info("OnlineVersion:" + online.ToString(CultureInfo.InvariantCulture) + " LocalVersion:" + local.ToString(CultureInfo.InvariantCulture));
        if (online > local)
        {
            Ask(GameMultiLang.Text("TAP_NEEDUPDATE"), GameMultiLang.Text("TAP_GOTOUPDATE"), GameMultiLang.Text("CANCEL"), OpenUpdatePage);
        }
    }

    /// <summary>
    /// The running version as a number, read in the invariant culture whatever the player's locale: "1.2" is 1.2,
    /// and of a three-part "0.1.0" the first two parts count.
    /// </summary>
    public static double? LocalVersion(string version)
    {
        string[] parts = version.Split('.');
        string number = parts.Length > 2 ? parts[0] + "." + parts[1] : version;
        return double.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v) ? v : null;
    }

    static void OpenUpdatePage()
    {
        if (BuildInfo.Current.StorePage.Length > 0)
        {
            App.OpenUrl(BuildInfo.Current.StorePage);
        }
    }

    void Ask(string text, string confirm, string cancel, Action onConfirm)
    {
        if (Confirm is { } custom)
        {
            custom(text, confirm, cancel, onConfirm);
        }
        else
        {
            ConfirmDialog.Show(World, text, confirm, cancel, onConfirm);
        }
    }

    protected override void Update()
    {
        // A message for the menu that a scene reload would have swept away: shown once the menu is back.
        if (pendingMessage is not null && Game.Instance is { OnTransition: false, CurrentState: "MenuState" })
        {
            MessageLine.Show(pendingMessage);
            pendingMessage = null;
        }
    }

    /// <summary>Runs a task from a click or a callback; its failure is logged, never thrown into the frame.</summary>
    static async void Fire(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception e) when (e is ServiceException or IOException or InvalidOperationException)
        {
            Log.Warn("online: " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!alreadyExist)
        {
            Connection?.Dispose();
        }
    }
}
