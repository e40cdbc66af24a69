using System.Text;

namespace Amalgo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The program's log: a bounded file in the player's folder, and any number of listeners (the headless host listens so
/// that a test fails on an error that it did not expect).
/// </summary>
public static class Log
{
    const long MaxFileBytes = 1 << 20;
    static readonly object Gate = new();
    static StreamWriter? file;
    static string? filePath;
    static long written;

    public static event Action<LogLevel, string>? Written;

    /// <summary>Starts writing to a file; the previous run's log is kept beside it as ".old".</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path))
                {
                    File.Move(path, path + ".old", true);
                }

                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
                filePath = path;
                written = 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"Cannot write the log at {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception e, string? context = null) =>
        Write(LogLevel.Error, context is null ? e.ToString() : context + ": " + e);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (file is not null)
            {
                try
                {
                    string line = $"{LevelMark(level)} {message}";
                    file.WriteLine(line);
                    file.Flush();
                    written += line.Length + 1;
                    if (written > MaxFileBytes && filePath is not null)
                    {
                        // Keep the file bounded: the first half moves aside, the log starts again.
                        file.Dispose();
                        File.Move(filePath, filePath + ".old", true);
                        file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
                        written = 0;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    file = null;
                }
            }
        }

        Written?.Invoke(level, message);
    }

    static string LevelMark(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn]",
        LogLevel.Error => "[error]",
        _ => "[info]",
    };
}
