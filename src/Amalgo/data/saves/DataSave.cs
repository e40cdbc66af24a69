namespace Amalgo.Data;

/// <summary>The profile save: experience, passed difficulty, lifetime totals, local bests and achievements.</summary>
public sealed class DataSave
{
    /// <summary>One entry per achievement of the achievement list, in list order.</summary>
    public List<AchievementStruct> SaveAchievements { get; set; } = [];

    public int LifeTotalAmalgo { get; set; }

    public int LifeTotalCoin { get; set; }

    public int LifeTotalTrap { get; set; }

    public int TotalExp { get; set; }

    public int PassDifficulty { get; set; }

    public int LocalEndlessVersion { get; set; }

    public int LocalEndlessWave { get; set; }

    public int LocalChallengeVersion { get; set; }

    public int LocalChalleneScore { get; set; }

    /// <summary>
    /// Whether the profile holds an achievement as unlocked. One without a record is locked, so that a data reset
    /// locks everything again.
    /// </summary>
    public bool IsUnlocked(string key)
    {
        foreach (AchievementStruct record in SaveAchievements)
        {
            if (record.Key == key)
            {
                return record.IsGet;
            }
        }

        return false;
    }
}
