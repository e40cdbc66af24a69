using System.Text.Json;

namespace Amalgo.Data;

/// <summary>Reads and writes the battle save. Still plain JSON: the cipher of the save files is not wired in yet.</summary>
public static class BattleSaveFile
{
    public static void Write(string path, GameSave save)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonSerializer.Serialize(save));
            Log.Info("战斗成功存档");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn("战斗存档失败: " + e.Message);
        }
    }

    /// <summary>The saved battle, or none when the file is missing or unreadable.</summary>
    public static GameSave? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<GameSave>(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn("读取战斗存档失败: " + e.Message);
            return null;
        }
    }

    public static void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
