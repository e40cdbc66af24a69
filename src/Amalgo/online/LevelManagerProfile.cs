using Amalgo.Data;

namespace Amalgo.Online;

/// <summary>
/// The profile through the level manager and the save files: the level manager holds every value of the record. The
/// file is read at first use, so that a save never writes a profile that was not read.
/// </summary>
public sealed class LevelManagerProfile : IProfile
{
    bool read;

    static LevelManager Levels => LevelManager.Required;

    static SaveFiles Files => SaveFiles.ForPlayer();

    public string SaveDataFilePath => Files.SaveDataFilePath;

    public int TotalExp() => Loaded.TotalExp();

    public int LocalEndlessVersion
    {
        get => Loaded.LocalEndlessVersion;
        set => Loaded.LocalEndlessVersion = value;
    }

    public int LocalEndlessWave
    {
        get => Loaded.LocalEndlessWave;
        set => Loaded.LocalEndlessWave = value;
    }

    public int LocalChallengeVersion
    {
        get => Loaded.LocalChallengeVersion;
        set => Loaded.LocalChallengeVersion = value;
    }

    public int LocalChallengeScore
    {
        get => Loaded.LocalChallengeScore;
        set => Loaded.LocalChallengeScore = value;
    }

    /// <summary>The level manager, its profile values read from the file once.</summary>
    LevelManager Loaded
    {
        get
        {
            if (!read)
            {
                LoadData();
            }

            return Levels;
        }
    }

    public void LoadData()
    {
        Levels.LoadData();
        read = true;
    }

    public void SaveData() => Loaded.SaveData();

    public void ResetData()
    {
        Files.ResetData();

        // Read again at next use: the files are gone, so the values start from a fresh profile.
        read = false;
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
