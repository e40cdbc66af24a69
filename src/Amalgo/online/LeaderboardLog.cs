using System.Globalization;

namespace Amalgo.Online;

/// <summary>The leaderboard client's log lines, as they reach the engine's log.</summary>
public static class LeaderboardLog
{
    public enum Level
    {
        Debug,
        Warning,
        Error,
        Other,
    }

    public static string Format(Level level, string message)
    {
        string now = App.Now.ToString(CultureInfo.InvariantCulture);
        return level switch
        {
            Level.Debug => $"[DEBUG] {now} {message}\n",
            Level.Warning => $"[WARNING] {now} {message}\n",
            Level.Error => $"[ERROR] {now} {message}\n",
            _ => message,
        };
    }

    /// <summary>Errors of the online side are the network's, not the game's: they go in as warnings.</summary>
    public static void Write(Level level, string message)
    {
        string line = Format(level, message);
        if (level == Level.Debug)
        {
            Log.Info(line);
        }
        else
        {
            Log.Warn(line);
        }
    }
}
