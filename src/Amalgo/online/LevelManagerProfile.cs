using Amalgo.Data;

namespace Amalgo.Online;

/// <summary>
/// The profile through the level manager and the save files. The parts of the record that the level manager does not
/// hold yet (total experience, achievements) are carried from the file read to the file written. The file is read at
/// first use, so that a save never writes a profile that was not read.
/// </summary>
public sealed class LevelManagerProfile : IProfile
{
    DataSave? loaded;

    DataSave record
    {
        get
        {
            if (loaded is null)
            {
                LoadData();
            }

            return loaded!;
        }
        set => loaded = value;
    }

    static LevelManager Levels => LevelManager.Required;

    static SaveFiles Files => SaveFiles.ForPlayer();

    public string SaveDataFilePath => Files.SaveDataFilePath;

    public int TotalExp() => record.TotalExp;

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
            _ = record;
            return Levels;
        }
    }

    public void LoadData()
    {
        DataSave read = Files.LoadDataSave();
        loaded = read;
        LevelManager levels = Levels;
        levels.PassDifficulty = record.PassDifficulty;
        levels.LifeTotalAmalgo = record.LifeTotalAmalgo;
        levels.LifeTotalCoin = record.LifeTotalCoin;
        levels.LifeTotalTrap = record.LifeTotalTrap;
        levels.LocalEndlessVersion = record.LocalEndlessVersion;
        levels.LocalEndlessWave = record.LocalEndlessWave;
        levels.LocalChallengeVersion = record.LocalChallengeVersion;
        levels.LocalChallengeScore = record.LocalChalleneScore;
    }

    public void SaveData()
    {
        LevelManager levels = Loaded;
        record.PassDifficulty = levels.PassDifficulty;
        record.LifeTotalAmalgo = levels.LifeTotalAmalgo;
        record.LifeTotalCoin = levels.LifeTotalCoin;
        record.LifeTotalTrap = levels.LifeTotalTrap;
        record.LocalEndlessVersion = levels.LocalEndlessVersion;
        record.LocalEndlessWave = levels.LocalEndlessWave;
        record.LocalChallengeVersion = levels.LocalChallengeVersion;
        record.LocalChalleneScore = levels.LocalChallengeScore;
        Files.SaveData(record);
    }

    public void ResetData()
    {
        Files.ResetData();

        // Read again at next use: the files are gone, so the values start from a fresh profile.
        loaded = null;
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
