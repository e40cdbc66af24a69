/*
 * Launches the desktop host as a child process and times it from outside by watching the log it
 * writes. Measure points the child at a new temporary folder, then polls log.txt through LogHas
 * until the first-frame text appears. It then reads the memory peak with PeakMegabytes, kills the
 * child and deletes the folder, in that order. PeakMegabytes needs only a process id, so it can
 * also be called on its own.
 */
using System.Diagnostics;
using Amalgo.Desktop;

namespace Amalgo.Tools.Bench;

/// <summary>
/// Starts the real program on the display at hand with a fresh player folder, and measures the time from the start
/// of the process to its first frame on screen, which is the menu's, and the most memory it held by then.
/// </summary>
public static class LaunchProbe
{
    public sealed record Figures(double Milliseconds, double PeakMegabytes);

    const string FirstFrame = "First frame shown";

    /// <summary>
    /// Returns null with the reason in problem, or figures with problem empty; a failed process
    /// start throws instead.
    /// </summary>
    public static Figures? Measure(string content, out string problem)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "no display (run under xvfb-run)";
            return null;
        }

        string work = Path.Combine(Path.GetTempPath(), "amalgo-launch-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(work, "data");
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(DesktopHost).Assembly.Location);
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--content");
        start.ArgumentList.Add(content);
        start.Environment["XDG_DATA_HOME"] = work;
        try
        {
            long began = Stopwatch.GetTimestamp();
            using Process game = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
            // Both redirected pipes must be drained, or the child could block on a full one and
            // never reach its first frame.
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            string log = Path.Combine(data, "log.txt");
            // Stays -1 if 30 seconds pass or the child exits before the text is seen; both end in
            // null.
            double ms = -1;
            while (Stopwatch.GetElapsedTime(began).TotalSeconds < 30 && !game.HasExited)
            {
                if (LogHas(log, FirstFrame))
                {
                    ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                    break;
                }

                // Doubles as the polling pause: up to 5 ms, cut short if the child exits.
                game.WaitForExit(5);
            }

            // Read before the kill, because the /proc entry goes away with the process.
            double peak = game.HasExited ? 0 : PeakMegabytes(game.Id);
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }

            problem = ms < 0 ? "the program showed no frame within 30 s" : "";
            return ms < 0 ? null : new Figures(ms, peak);
        }
        finally
        {
            if (Directory.Exists(work))
            {
                Directory.Delete(work, true);
            }
        }
    }

    static bool LogHas(string path, string text)
    {
        try
        {
            // The sharing flags let the child keep writing while the log is read. A log not yet
            // created raises an IOException, which counts as not found.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The kernel's high-water mark of a process's resident memory.</summary>
    public static double PeakMegabytes(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // "VmHWM: 204800 kB" loses its six-character label, leaving "204800", which
                    // gives 200 MB.
                    string kb = line[6..].Trim().Split(' ')[0];
                    return long.Parse(kb, System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
            // Not Linux, or the process is gone.
        }

        // Zero means the peak is unknown.
        return 0;
    }
}
