using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tools.Verbs;

namespace Amalgo.Tools.Play;

/// <summary>
/// One battle on the headless host, played by a bot from its first build phase to its end screen. Faults are logged
/// and the game goes on, as on the desktop; every error logged is counted.
/// </summary>
public static class Playthrough
{
    /// <summary>
    /// The bot acts every sixth tick from the first build phase: 1, 2 and 3 all divide 6, so at a steady speed it acts
    /// between the same two ticks at every speed, and one seed gives one battle. A change of speed on the way only
    /// shifts the next turn.
    /// </summary>
    const int ActEvery = 6;

    public static IBot MakeBot(PlayOptions o) => o.Bot switch
    {
        "idle" => new IdleBot(),
        "monkey" => new MonkeyBot(o.Seed),
        _ => new SteadyBot(),
    };

    /// <param name="audio">Where the game's sound goes; none is silence.</param>
    public static PlayResult Run(PlayOptions o, TextWriter progress, IAudioOut? audio = null)
    {
        string data = o.Data ?? Path.Combine(Path.GetTempPath(), "amalgo-play-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost();
        World.OnFault = null;
        try
        {
            App.ContentFolder = o.Content ?? ToolContent.Locate([]);
            App.DataFolder = data;
            App.Prefs = new MemoryPrefs();
            App.Audio = audio ?? new SilentAudio();
            Boot.Start(host.World);
            Step(host);
            return Play(o, host, new Hands(host), MakeBot(o), progress);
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

            if (o.Data is null && Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }

    static PlayResult Play(PlayOptions o, HeadlessHost host, Hands hands, IBot bot, TextWriter progress)
    {
        // The battle's draws start from the seed, whatever the menu did before it.
        Chance.SeedAll(o.Seed);
        LevelManager.Required.StartNewGame(o.Mode);
        if (!Until(host, () => hands.Phase == StateName.BuildingState, 600))
        {
            return Result(host, hands) with { Stuck = $"the battle of mode {o.Mode} did not begin" };
        }

        hands.SetSpeed(o.Speed);
        long nextAct = Time.TickCount;
        int wave = -1;
        int still = 0;
        (int, int, int, StateName?, bool, bool, int) last = default;
        for (int frame = 0; frame < o.MaxFrames; frame++)
        {
            if (hands.InBattle && hands.Ended)
            {
                progress.WriteLine($"end: {(hands.Won ? "won" : "lost")} at wave {hands.Wave}, life {hands.Life}, coins {hands.Coin}");
                Until(host, () => false, o.AfterEnd);
                return Result(host, hands);
            }

            if (hands.InBattle && hands.Wave != wave)
            {
                wave = hands.Wave;
                progress.WriteLine($"wave {wave}  life {hands.Life}  coins {hands.Coin}");
            }

            if (hands.InBattle && Time.TickCount >= nextAct)
            {
                nextAct = Time.TickCount + ActEvery;
                bot.Act(hands);
            }

            Step(host);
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

    static bool Until(HeadlessHost host, Func<bool> condition, int limit)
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
