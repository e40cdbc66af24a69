namespace Amalgo.Online;

/// <summary>
/// What the online side needs of the player's profile: its file as stored, the total experience, and the local
/// leaderboard versions and bests that the level manager keeps.
/// </summary>
public interface IProfile
{
    /// <summary>The profile save file on the device.</summary>
    string SaveDataFilePath { get; }

    int TotalExp();

    int LocalEndlessVersion { get; set; }

    int LocalEndlessWave { get; set; }

    int LocalChallengeVersion { get; set; }

    int LocalChallengeScore { get; set; }

    /// <summary>Reads the profile file again into the values held in memory.</summary>
    void LoadData();

    void SaveData();

    /// <summary>Deletes the battle save and the profile save.</summary>
    void ResetData();

    /// <summary>Whether a file's bytes are a profile that this build can read: it decrypts and parses.</summary>
    bool IsReadableProfile(byte[] file);
}
