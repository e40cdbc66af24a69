using System.Globalization;
using Amalgo.Framework;

namespace Amalgo.Data;

/// <summary>
/// The two save files on disk: reading, writing and deleting them for the level manager, which owns the records.
/// A write replaces a file whole or not at all; a file that cannot be read is set aside, never written over.
/// </summary>
public sealed class SaveFiles(string folder, string passPhrase)
{
    public const string GameSaveFile = "GameSave.json";
    public const string DataSaveFile = "DataSave.json";

    /// <summary>Message line texts: a battle save or a profile could not be read and was set aside.</summary>
    public const string GameSaveUnreadableKey = "GAMESAVEUNREADABLE";
    public const string DataSaveUnreadableKey = "DATASAVEUNREADABLE";

    /// <summary>Message line text: a save could not be written (a full or read-only folder); the game goes on.</summary>
    public const string SaveFailedKey = "SAVEFAILED";

    // Keyed by file and its stamp, so that a file that cannot even be moved is reported once, not at every load.
    static readonly HashSet<string> Reported = [];

    public string SaveGameFilePath { get; } = folder + "/" + GameSaveFile;

    public string SaveDataFilePath { get; } = folder + "/" + DataSaveFile;

    /// <summary>When false the battle save is neither read nor written and the profile is not read.</summary>
    public bool NeedLoadGame { get; set; } = true;

    /// <summary>The player's files under the build's pass phrase.</summary>
    public static SaveFiles ForPlayer() => new(App.DataFolder, BuildInfo.Current.SavePassPhrase);

    /// <summary>
    /// The battle save, or a fresh one when there is none or it cannot be read or played. One that holds no battle
    /// reads as fresh.
    /// </summary>
    public GameSave LoadGameSave(BattleSaveRules rules)
    {
        if (!NeedLoadGame || !File.Exists(SaveGameFilePath))
        {
            Log.Info("没有可读取战斗");
            return new GameSave();
        }

        // Whatever goes wrong in reading, the game goes on with a fresh record.
        try
        {
            GameSave save = SaveJson.Read<GameSave>(ReadPlain(SaveGameFilePath));
            if (BattleSaveCheck.Problem(save, rules) is { } problem)
            {
                throw new SaveJsonException(GameSaveFile, problem);
            }

            Log.Info("成功读取战斗");
            return save.HasLastGame ? save : new GameSave();
        }
        catch (Exception e)
        {
            Log.Warn("读取战斗数据有错误: " + e.Message);
            SetAside(SaveGameFilePath, GameSaveUnreadableKey);
            return new GameSave();
        }
    }

    /// <summary>The profile, or a fresh one when there is none or it cannot be read.</summary>
    public DataSave LoadDataSave()
    {
        if (!NeedLoadGame || !File.Exists(SaveDataFilePath))
        {
            Log.Info("没有可读取玩家数据");
            return new DataSave();
        }

        try
        {
            DataSave save = SaveJson.Read<DataSave>(ReadPlain(SaveDataFilePath));
            Log.Info("成功读取玩家数据");
            return save;
        }
        catch (Exception e)
        {
            Log.Warn("读取玩家数据有错误: " + e.Message);
            SetAside(SaveDataFilePath, DataSaveUnreadableKey);
            return new DataSave();
        }
    }

    /// <summary>Writes the battle save; false (and logged) when it could not. Nothing happens when saves are off.</summary>
    public bool SaveGame(GameSave save) => NeedLoadGame && Write(SaveGameFilePath, save, "战斗成功存档", "战斗存档失败");

    public bool SaveData(DataSave save) => Write(SaveDataFilePath, save, "玩家数据成功存档", "玩家数据存档失败");

    public void DeleteGameSave() => Delete(SaveGameFilePath);

    public void DeleteDataSave() => Delete(SaveDataFilePath);

    public void ResetData()
    {
        DeleteGameSave();
        DeleteDataSave();
    }

    string ReadPlain(string path)
    {
        string plain = EncryptionTool.DecryptString(File.ReadAllText(path), passPhrase);
        return plain.Length > 0 ? plain : throw new SaveJsonException(Path.GetFileName(path), "cannot be decrypted");
    }

    bool Write(string path, object record, string done, string failed)
    {
        try
        {
            if (SafeFile.WriteAllText(path, EncryptionTool.EncryptString(SaveJson.Write(record), passPhrase)))
            {
                Log.Info(done);
                return true;
            }

            Log.Error(failed);
        }
        catch (Exception e)
        {
            // A save must never stop the game; the old file stays as it was.
            Log.Error(e, failed);
        }

        // The player learns that what just happened is not kept, while there is still time to free the folder.
        MessageLine.Show(GameMultiLang.GetTraduction(SaveFailedKey));
        return false;
    }

    /// <summary>Moves an unreadable file to a name of its own, so that the next save cannot destroy it.</summary>
    static void SetAside(string path, string messageKey)
    {
        string stem = Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path))
            + ".unreadable-" + App.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string stamp;
        try
        {
            stamp = path + "|" + File.GetLastWriteTimeUtc(path).Ticks + "|" + new FileInfo(path).Length;
            for (int n = 1; ; n++)
            {
                string aside = stem + (n == 1 ? "" : "-" + n) + Path.GetExtension(path);
                if (File.Exists(aside) || Directory.Exists(aside))
                {
                    continue;
                }

                File.Move(path, aside, false);
                Log.Warn($"{path} moved aside to {aside}");
                break;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move {path} aside: {e.Message}");
            stamp = path;
        }

        if (Reported.Add(stamp))
        {
            MessageLine.Show(GameMultiLang.GetTraduction(messageKey));
        }
    }

    static void Delete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete {path}: {e.Message}");
        }
    }
}
