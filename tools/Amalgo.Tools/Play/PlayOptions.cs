namespace Amalgo.Tools.Play;

/// <summary>What `play` was asked for.</summary>
public sealed record PlayOptions
{
    public int Mode { get; init; }

    public ulong Seed { get; init; } = 1;

    public string Bot { get; init; } = "steady";

    public int Speed { get; init; } = 1;

    /// <summary>For the weekly endless level: which weekly set of rules and recipes it is played with.</summary>
    public int? Week { get; init; }

    /// <summary>The player folder; none means a scratch folder that goes when the battle ends.</summary>
    public string? Data { get; init; }

    public string? Content { get; init; }

    /// <summary>Run in the menu just before the battle starts, as the player's choices there would be.</summary>
    public Action? BeforeBattle { get; init; }

    /// <summary>Starts the battle as a player would, through the menu; none starts the mode's level directly.</summary>
    public Action<HeadlessHost>? Begin { get; init; }

    /// <summary>A bound on the whole run, so that no bot plays for ever.</summary>
    public int MaxFrames { get; init; } = 60 * 60 * 60;

    /// <summary>Frames in which nothing changes before the battle counts as stuck.</summary>
    public int StuckFrames { get; init; } = 60 * 60 * 3;

    /// <summary>Frames that play on after the end screen appears, so that it can be heard.</summary>
    public int AfterEnd { get; init; }

    public static readonly string[] Bots = ["idle", "steady", "steady-nocombine", "steady-nomaze", "monkey"];

    /// <summary>Reads the command line; the error says what was wrong.</summary>
    public static PlayOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new PlayOptions();
        bool haveMode = false, haveSeed = false;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value";
                return null;
            }

            string value = args[++i];
            switch (name)
            {
                case "--mode" when int.TryParse(value, out int mode):
                    o = o with { Mode = mode };
                    haveMode = true;
                    break;
                case "--seed" when ulong.TryParse(value, out ulong seed):
                    o = o with { Seed = seed };
                    haveSeed = true;
                    break;
                case "--bot" when Bots.Contains(value):
                    o = o with { Bot = value };
                    break;
                case "--speed" when int.TryParse(value, out int speed) && speed is >= 1 and <= 3:
                    o = o with { Speed = speed };
                    break;
                case "--week" when int.TryParse(value, out int week) && week >= 0:
                    o = o with { Week = week };
                    break;
                case "--data":
                    o = o with { Data = Path.GetFullPath(value) };
                    break;
                case "--content":
                    o = o with { Content = Path.GetFullPath(value) };
                    break;
                default:
                    error = $"bad argument: {name} {value}";
                    return null;
            }
        }

        if (!haveMode || !haveSeed)
        {
            error = "--mode and --seed are required";
            return null;
        }

        return o;
    }
}
