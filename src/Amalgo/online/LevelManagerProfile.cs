using Amalgo.Data;

namespace Amalgo.Online;

/// <summary>
/// The profile as the level manager holds it: reading and writing go through its own load and save, so whatever it
/// applies from the record (experience, player level, achievements, bests) survives a cloud round trip.
/// </summary>
public sealed class LevelManagerProfile : IProfile
{
    static LevelManager Levels => LevelManager.Required;

    public string SaveDataFilePath => SaveFiles.ForPlayer().SaveDataFilePath;

    public int TotalExp() => Levels.GameExp;

    public int LocalEndlessVersion
    {
        get => Levels.LocalEndlessVersion;
        set => Levels.LocalEndlessVersion = value;
    }

    public int LocalEndlessWave
    {
        get => Levels.LocalEndlessWave;
        set => Levels.LocalEndlessWave = value;
    }

    public int LocalChallengeVersion
    {
        get => Levels.LocalChallengeVersion;
        set => Levels.LocalChallengeVersion = value;
    }

    public int LocalChallengeScore
    {
        get => Levels.LocalChallengeScore;
        set => Levels.LocalChallengeScore = value;
    }

    public void LoadData() => Levels.LoadData();

    public void SaveData() => Levels.SaveData();

    /// <summary>Both files go, and the values in memory start again from a fresh profile.</summary>
    public void ResetData()
    {
        Levels.ResetData();
        Levels.LoadData();
    }

    public bool IsReadableProfile(byte[] file)
    {
        try
        {
            string plain = EncryptionTool.DecryptString(System.Text.Encoding.UTF8.GetString(file), BuildInfo.Current.SavePassPhrase);
            return plain.Length > 0 && SaveJson.Read<DataSave>(plain) is not null;
        }
        catch (Exception e) when (e is SaveJsonException or FormatException or ArgumentException or System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
