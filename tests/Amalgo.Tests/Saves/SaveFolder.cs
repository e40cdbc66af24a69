/*
 * Gives a save test a scratch folder with a SaveFiles on it, and records what the static log and
 * message line emit while it is open. The constructor subscribes to both and registers the two
 * message texts; Dispose undoes this and deletes the folder. Use it in a using block, one at a
 * time, since open folders would hear each other's lines.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Tests.Saves;

/// <summary>A scratch player folder with its save files, the log lines and the message line texts that loading produced.</summary>
sealed class SaveFolder : IDisposable
{
    public const string PassPhrase = "246813579";

    public SaveFolder()
    {
        Directory.CreateDirectory(Path);
        Files = new SaveFiles(Path, PassPhrase);
        GameMultiLang.Fields[SaveFiles.GameSaveUnreadableKey] = "battle set aside";
        GameMultiLang.Fields[SaveFiles.DataSaveUnreadableKey] = "profile set aside";
        MessageLine.Shown += Messages.Add;
        Log.Written += OnLog;
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "amalgo-saves-" + Guid.NewGuid().ToString("N"));

    public SaveFiles Files { get; }

    public List<string> Messages { get; } = [];

    public List<string> Lines { get; } = [];

    /// <summary>The files that loading moved aside, oldest first.</summary>
    public string[] SetAside(string stem) =>
        [.. Directory.GetFiles(Path, stem + ".unreadable-*").Order(StringComparer.Ordinal)];

    public void Encrypt(string file, string json, string passPhrase = PassPhrase) =>
        File.WriteAllText(System.IO.Path.Combine(Path, file), EncryptionTool.EncryptString(json, passPhrase));

    public void Dispose()
    {
        // Delegates made from the same list and method compare equal, so this removes the handler
        // added in the constructor.
        MessageLine.Shown -= Messages.Add;
        Log.Written -= OnLog;
        GameMultiLang.Fields.Remove(SaveFiles.GameSaveUnreadableKey);
        GameMultiLang.Fields.Remove(SaveFiles.DataSaveUnreadableKey);
        // The recursive delete also takes subfolders that a test made.
        Directory.Delete(Path, true);
    }

    void OnLog(LogLevel level, string line) => Lines.Add(line);
}
