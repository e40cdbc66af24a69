using System.Diagnostics;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;
using Amalgo.Services;
using Amalgo.Tools.Play;
using Amalgo.Tools.Verbs;
using Amalgo.UI.Menu;

namespace Amalgo.Tools.Campaign;

/// <summary>
/// One profile from a first start through the whole game, as a player takes it: the three lessons, each difficulty
/// from 3 to 9 in turn, then a weekly endless run and the day's challenge. Every battle is begun from the menu's own
/// buttons, so that a step is open only once the profile has earned it, and the game is quit and started again between
/// the stages, so that only what the save files kept carries over. A lost level is played again with the next seed.
/// </summary>
public static class Campaign
{
    public const int LastLevel = 9;
    public const int WeeklyMode = 12;

    /// <summary>The play speed: the bot acts between the same ticks at every speed, so this only saves frames.</summary>
    const int Speed = 3;

    public static CampaignRun Play(CampaignOptions o, TextWriter progress)
    {
        Directory.CreateDirectory(o.Folder);
        if (Directory.EnumerateFileSystemEntries(o.Folder).Any())
        {
            throw new ArgumentException("a campaign starts from an empty player folder: " + o.Folder);
        }

        string content = o.Content ?? ToolContent.Locate([]);
        var run = new CampaignRun();
        void Listen(LogLevel level, string message)
        {
            if (level != LogLevel.Info)
            {
                lock (run.LogProblems)
                {
                    run.LogProblems.Add(level + ": " + message);
                }
            }
        }

        Log.Written += Listen;
        try
        {
            Stage(content, o.Folder, run, host =>
            {
                for (int lesson = 0; lesson < 3; lesson++)
                {
                    Standard(host, lesson, o, run, progress);
                }
            });
            Stage(content, o.Folder, run, host =>
            {
                for (int level = 3; level <= LastLevel; level++)
                {
                    if (!Standard(host, level, o, run, progress))
                    {
                        return;
                    }
                }
            });
            Stage(content, o.Folder, run, host =>
            {
                Battle(host, "weekly endless run", WeeklyMode, o.FirstSeed, Weekly, run, progress);
                Battle(host, "daily challenge", -1, o.FirstSeed, Daily, run, progress);
            });
            Stage(content, o.Folder, run, host => Survey(host, run));
        }
        finally
        {
            Log.Written -= Listen;
        }

        return run;
    }

    /// <summary>One start of the program on the player's folder: the menu comes up, the stage is played, the program ends.</summary>
    static void Stage(string content, string folder, CampaignRun run, Action<HeadlessHost> body) =>
        Playthrough.OnHost(content, folder, host =>
        {
            try
            {
                AwaitMenu(host);
                body(host);
            }
            catch (CampaignStuck e)
            {
                run.Problems.Add(e.Message);
            }

            return 0;
        });

    /// <summary>A standard level, played again with the next seed until it is won or the attempts run out.</summary>
    static bool Standard(HeadlessHost host, int level, CampaignOptions o, CampaignRun run, TextWriter progress)
    {
        for (int attempt = 0; attempt < o.Attempts; attempt++)
        {
            PlayResult r = Battle(host, "difficulty " + level, level, o.FirstSeed + (ulong)attempt, h => Difficulty(h, level), run, progress);
            if (r.Won)
            {
                return true;
            }
        }

        run.Problems.Add($"difficulty {level} was not won in {o.Attempts} attempts");
        return false;
    }

    static PlayResult Battle(HeadlessHost host, string what, int mode, ulong seed, Action<HeadlessHost> begin, CampaignRun run,
        TextWriter progress)
    {
        var options = new PlayOptions { Mode = mode, Seed = seed, Speed = Speed, Begin = begin };
        PlayResult r = Playthrough.Play(options, host, new Hands(host), new SteadyBot(), TextWriter.Null);
        if (r.Stuck is { } stuck)
        {
            throw new CampaignStuck($"{what}, seed {seed}: {stuck}");
        }

        AwaitSettled(host, what);
        DataSave profile = SaveFiles.ForPlayer().LoadDataSave();
        run.Battles.Add(new CampaignBattle(what, LevelManager.Required.CurrentLevel?.ModeID ?? mode, seed, r, profile));
        progress.WriteLine($"{what}, seed {seed}: {(r.Won ? "won" : "lost")} at wave {r.Wave}; passed difficulty {profile.PassDifficulty}, "
            + $"experience {profile.TotalExp}");

        Frames(host, 180);
        Click(host, GameManager.Required.m_GameEndUI!.MenuBtn);
        AwaitMenu(host);
        return r;
    }

    // --- The menu, as the player's pointer finds it ---------------------------------------------------------------------

    static UIMode OpenModes(HeadlessHost host, int tab)
    {
        MenuManager menu = MenuManager.Instance ?? throw new CampaignStuck("the menu is not up");
        Click(host, menu.m_UIMenu.PlayButton);
        Click(host, menu.m_UIMode.Tabs[tab]);
        return menu.m_UIMode;
    }

    static void Difficulty(HeadlessHost host, int level)
    {
        UIStandardMode standard = OpenModes(host, 0).m_UIStandardMode;
        while (standard.SelectDifficulty < level && standard.HigherButton.Interactable)
        {
            Click(host, standard.HigherButton);
        }

        while (standard.SelectDifficulty > level && standard.LowerButton.Interactable)
        {
            Click(host, standard.LowerButton);
        }

        if (standard.SelectDifficulty != level)
        {
            throw new CampaignStuck($"difficulty {level} cannot be chosen; the selector stops at {standard.SelectDifficulty}");
        }

        Click(host, standard.StartButton);
    }

    static void Weekly(HeadlessHost host)
    {
        UIEndlessMode endless = OpenModes(host, 1).m_UIEndlessMode;
        if (!endless.mainArea.ActiveInHierarchy)
        {
            throw new CampaignStuck("the endless runs are still locked");
        }

        EndlessWeekly weekly = endless.endlessWeekly;
        Online(host, weekly.mainArea, weekly.reConnectBtn, "weekly endless run");
        Click(host, StartButton(weekly.mainArea));
    }

    static void Daily(HeadlessHost host)
    {
        UIChallengeMode challenge = OpenModes(host, 2).m_UIChallengeMode;
        if (challenge.challengeUnlockText.ActiveInHierarchy)
        {
            throw new CampaignStuck("the daily challenge is still locked");
        }

        Online(host, challenge.mainArea, challenge.reConnectBtn, "daily challenge");
        Click(host, StartButton(challenge.mainArea));
    }

    /// <summary>An area that waits for the boards is given one reconnect, as a player would press it.</summary>
    static void Online(HeadlessHost host, Node mainArea, Node reconnect, string what)
    {
        if (!mainArea.ActiveInHierarchy && reconnect.ActiveInHierarchy)
        {
            Click(host, reconnect.Get<Button>()!);
            RealTime(host, () => mainArea.ActiveInHierarchy, 10);
        }

        if (!mainArea.ActiveInHierarchy)
        {
            throw new CampaignStuck($"the {what} shows no start: the boards' versions never came");
        }
    }

    static Button StartButton(Node area)
    {
        string caption = GameMultiLang.Text("MODE_START");
        var buttons = new List<Button>();
        area.GetAllInChildren(buttons);
        foreach (Button b in buttons)
        {
            if (b.Node.ActiveInHierarchy && b.Node.GetInChildren<Label>()?.Text == caption)
            {
                return b;
            }
        }

        throw new CampaignStuck("no start button under " + area.Name);
    }

    static void Click(HeadlessHost host, Component widget)
    {
        if (!widget.Node.ActiveInHierarchy)
        {
            throw new CampaignStuck(widget.Node.Name + " is not showing");
        }

        Vector2 at = widget.Node.Get<UiRect>()!.ScreenRect.Center;
        host.Move(at);
        Frames(host, 2);
        host.Press(at);
        Frames(host, 2);
        host.Release(at);
        Frames(host, 20);
    }

    static void AwaitMenu(HeadlessHost host)
    {
        if (!RealTime(host, () => Game.Instance?.CurrentState == "MenuState" && MenuManager.Instance is { Initialized: true }, 20))
        {
            throw new CampaignStuck($"the menu did not come up: the game is in {Game.Instance?.CurrentState}");
        }

        Frames(host, 20);
    }

    /// <summary>The end screen's result and its upload are settled before the player leaves it.</summary>
    static void AwaitSettled(HeadlessHost host, string what)
    {
        if (!RealTime(host, () => GameManager.Instance?.m_GameEndUI?.Settled == true, 20))
        {
            throw new CampaignStuck($"the end screen of the {what} never settled");
        }
    }

    /// <summary>Frames until the condition holds; the online side answers in real time, so the bound is real time.</summary>
    static bool RealTime(HeadlessHost host, Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds || App.QuitRequested)
            {
                return condition();
            }

            Playthrough.Step(host);
        }

        return true;
    }

    static void Frames(HeadlessHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Playthrough.Step(host);
        }
    }

    // --- What the profile holds at the end ---------------------------------------------------------------------------

    static void Survey(HeadlessHost host, CampaignRun run)
    {
        LevelManager lm = LevelManager.Required;
        run.Profile = SaveFiles.ForPlayer().LoadDataSave();
        run.PlayerLevel = lm.GameLevel;
        for (int level = 0; level <= lm.GameLevel; level++)
        {
            foreach (ContentAttribute item in lm.GetLevelInfo(level).UnlockItems)
            {
                run.Earned.Add(item.Name);
            }
        }

        foreach (ContentAttribute content in lm.AllContent)
        {
            if (!content.isLock)
            {
                run.Unlocked.Add(content.Name);
            }
        }

        UIMode modes = MenuManager.Required.m_UIMode;
        run.EndlessOpen = modes.m_UIEndlessMode.mainArea.ActiveSelf;
        run.ChallengeOpen = !modes.m_UIChallengeMode.challengeUnlockText.ActiveSelf;

        IOnlineService service = TaptapManager.Required.Connection?.Service ?? throw new CampaignStuck("no online service");
        run.WeeklyBoard = Board(host, service, TapLeaderBoard.EndlessWeeklyName, run.Profile.LocalEndlessVersion);
        run.DailyBoard = Board(host, service, TapLeaderBoard.ChallengeDayName, run.Profile.LocalChallengeVersion);
    }

    static IReadOnlyList<RankingEntry> Board(HeadlessHost host, IOnlineService service, string board, int version)
    {
        Task<IReadOnlyList<RankingEntry>> results = service.GetResults(board, version, 0, 50);
        RealTime(host, () => results.IsCompleted, 10);
        return results.IsCompletedSuccessfully ? results.Result : throw new CampaignStuck("the board " + board + " could not be read");
    }
}

/// <summary>A step of the campaign that a player could not take; the campaign ends its stage there.</summary>
public sealed class CampaignStuck(string message) : Exception(message);
