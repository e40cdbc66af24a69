using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tools.Verbs;

namespace Amalgo.Tools.Play;

/// <summary>
/// One battle on the headless host, played by a bot from its first build phase to its end screen. Faults are logged
/// and the game goes on, as on the desktop; every error logged is counted.
/// </summary>
public static class Playthrough
{
    /// <summary>The bot acts every sixth tick from the first build phase, between the same two ticks at every speed.</summary>
    const int ActEvery = 6;

    public static IBot MakeBot(PlayOptions o) => o.Bot switch
    {
        "idle" => new IdleBot(),
        "monkey" => new MonkeyBot(o.Seed),
        "steady-nocombine" => new SteadyBot { Combines = false },
        "steady-nomaze" => new SteadyBot { Lengthens = false },
        _ => new SteadyBot(),
    };

    /// <param name="audio">Where the game's sound goes; none is silence.</param>
    public static PlayResult Run(PlayOptions o, TextWriter progress, IAudioOut? audio = null) =>
        OnHost(o.Content ?? ToolContent.Locate([]), o.Data, host => Play(o, host, new Hands(host), MakeBot(o), progress), audio);

    /// <summary>
    /// Boots the whole game on a fresh headless host in the menu, runs the body, and takes the host down again; with no
    /// player folder given, a scratch one that goes with it.
    /// </summary>
    public static T OnHost<T>(string content, string? dataFolder, Func<HeadlessHost, T> body, IAudioOut? audio = null)
    {
        string data = dataFolder ?? Path.Combine(Path.GetTempPath(), "amalgo-play-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost();
        World.OnFault = null;
        try
        {
            App.ContentFolder = content;
            App.DataFolder = data;
            App.Prefs = new MemoryPrefs();
            App.Audio = audio ?? new SilentAudio();
            Boot.Start(host.World);
            Step(host);
            return body(host);
        }
        finally
        {
            try
            {
                host.Dispose();
            }
            catch (HeadlessLogError)
            {
                // Counted already.
            }

            if (dataFolder is null && Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    /// <summary>One battle on a host that is already up, from its start to its end screen.</summary>
    public static PlayResult Play(PlayOptions o, HeadlessHost host, Hands hands, IBot bot, TextWriter progress)
    {
        // The battle's draws start from the seed, whatever the menu did before it.
        Chance.SeedAll(o.Seed);
        o.BeforeBattle?.Invoke();
        if (o.Week is { } week)
        {
            SetWeek(week);
        }

        if (o.Begin is { } begin)
        {
            begin(host);
        }
        else
        {
            LevelManager.Required.StartNewGame(o.Mode);
        }

        if (!Until(host, () => hands.Phase == StateName.BuildingState, 600))
        {
            return Result(host, hands) with { Stuck = $"the battle of mode {o.Mode} did not begin" };
        }

        hands.SetSpeed(o.Speed);
        long nextAct = Time.TickCount;
        int wave = -1;
        int still = 0;
        var waveSeconds = new List<float>();
        float fought = 0;

        // Between ticks rather than frames, so that the bot acts on the same tick at every speed, also after a slow
        // motion has shifted where frames begin. A bot that runs frames itself keeps to whole frames.
        bool perTick = bot is not MonkeyBot;
        void AfterTick()
        {
            if (hands.Phase == StateName.WaveState)
            {
                fought += Time.DeltaTime;
            }
            else if (fought > 0)
            {
                waveSeconds.Add(fought);
                fought = 0;
            }

            if (perTick && hands.InBattle && !hands.Ended && Time.TickCount >= nextAct)
            {
                nextAct = Time.TickCount + ActEvery;
                bot.Act(hands);
            }
        }

        Action afterTick = AfterTick;
        (int, int, int, StateName?, bool, bool, int) last = default;
        for (int frame = 0; frame < o.MaxFrames; frame++)
        {
            if (hands.InBattle && hands.Ended)
            {
                if (fought > 0)
                {
                    waveSeconds.Add(fought);
                }

                progress.WriteLine(WaveTimes(waveSeconds));
                progress.WriteLine($"end: {(hands.Won ? "won" : "lost")} at wave {hands.Wave}, life {hands.Life}, coins {hands.Coin}");
                Until(host, () => false, o.AfterEnd);
                return Result(host, hands);
            }

            if (hands.InBattle && hands.Wave != wave)
            {
                wave = hands.Wave;
                progress.WriteLine($"wave {wave}  life {hands.Life}  coins {hands.Coin}");
            }

            if (!perTick && hands.InBattle && Time.TickCount >= nextAct)
            {
                nextAct = Time.TickCount + ActEvery;
                bot.Act(hands);
            }

            try
            {
                host.Frame(afterTick);
            }
            catch (HeadlessLogError)
            {
                // Counted from the host's list.
            }

            if (App.QuitRequested)
            {
                return Result(host, hands) with { Stuck = "the game quit before the battle ended" };
            }

            var now = (hands.Wave, hands.Coin, hands.Life, hands.Phase, hands.Held is null, hands.OffersShown, GameRes.EnemyRemain);
            still = now == last ? still + 1 : 0;
            last = now;
            if (still >= o.StuckFrames)
            {
                return Result(host, hands) with { Stuck = $"nothing changed for {still} frames in {hands.Phase} of wave {hands.Wave} ({hands.Describe()})" };
            }
        }

        return Result(host, hands) with { Stuck = $"the battle did not end within {o.MaxFrames} frames" };
    }

    /// <summary>What the weekly screen's start sets before the battle: the set's rules and its recipes.</summary>
    static void SetWeek(int week)
    {
        if (WeeklyParam_Endless.Load().ForVersion(week) is not { } set)
        {
            return;
        }

        RuleFactory.SetBattleRules(set.RuleNames);
        List<Data.TurretAttribute> recipes = StaticData.Required.ContentFactory.BattleRecipes;
        recipes.Clear();
        foreach (string name in set.Recipes)
        {
            if (StaticData.Required.ContentFactory.GetAmalgoByString(name) is { } recipe)
            {
                recipes.Add(recipe);
            }
        }
    }

    /// <summary>The game seconds that each wave was fought, in order: the same at every speed.</summary>
    static string WaveTimes(List<float> seconds)
    {
        var line = new System.Text.StringBuilder("waves lasted (s):");
        foreach (float s in seconds)
        {
            line.Append(System.Globalization.CultureInfo.InvariantCulture, $" {s:0.0}");
        }

        return line.ToString();
    }

    /// <summary>One frame; an error in the log is counted rather than thrown.</summary>
    public static void Step(HeadlessHost host)
    {
        try
        {
            host.Frames();
        }
        catch (HeadlessLogError)
        {
            // Counted from the host's list.
        }
    }

    public static bool Until(HeadlessHost host, Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit && !condition(); i++)
        {
            Step(host);
        }

        return condition();
    }

    static PlayResult Result(HeadlessHost host, Hands hands)
    {
        IReadOnlyList<string> errors = host.Errors;
        return new PlayResult(hands.Won, hands.Wave, hands.Life, hands.Coin, GameRes.TotalDamage, GameRes.TotalAmalgo, errors.Count)
        {
            FirstError = errors.Count > 0 ? errors[0] : null,
        };
    }
}
