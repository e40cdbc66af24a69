using Amalgo.Progress;

namespace Amalgo.Data;

/// <summary>
/// The player level: experience from finished battles fills the level table, and each level reached unlocks its
/// contents. The profile stores only the total; level, experience within it and the locks are rebuilt from that.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The player level table; entry i holds the experience that leaves level i and what reaching it unlocks.</summary>
    public List<GameLevelInfo> GameLevels { get; } = [];

    /// <summary>The cap of the player level.</summary>
    public int permitGameLevel { get; set; } = 15;

    /// <summary>Every content whose lock the player level controls.</summary>
    public List<ContentAttribute> AllContent { get; } = [];

    /// <summary>The current player level, from 0.</summary>
    public int GameLevel { get; private set; }

    /// <summary>Experience gathered inside the current level; at the highest level it grows without limit.</summary>
    public int GameExp { get; set; }

    public int MaxGameLevel => Math.Max(0, Math.Min(GameLevels.Count - 1, permitGameLevel));

    /// <summary>Takes the authored level table and the contents that it locks and unlocks.</summary>
    public void SetPlayerLevels(PlayerLevelTable table, IEnumerable<ContentAttribute> contents)
    {
        GameLevels.Clear();
        GameLevels.AddRange(table.Levels);
        permitGameLevel = table.PermitGameLevel;
        AllContent.Clear();
        AllContent.AddRange(contents);
    }

    /// <summary>The experience of a finished battle, added at once; every full ten waves raise the multiplier by a quarter.</summary>
    public int GainExp(int wave)
    {
        float factor = CurrentLevel?.ExpIntensify ?? 1;
        float x = (((wave / 10) * 0.25f) + 1) * (factor * 5 * wave);
        int exp = (int)MathF.Round(x, MidpointRounding.ToEven);
        AddExp(exp);
        return exp;
    }

    /// <summary>Adds experience, passing as many levels as it fills and unlocking what each of them brings.</summary>
    public void AddExp(int exp)
    {
        while (GameLevel < MaxGameLevel && exp >= GameLevels[GameLevel].ExpRequire - GameExp)
        {
            exp -= GameLevels[GameLevel].ExpRequire - GameExp;
            GameLevel++;
            foreach (ContentAttribute item in GameLevels[GameLevel].UnlockItems)
            {
                UnlockBonus(item.Name);
            }

            GameExp = 0;
        }

        GameExp += exp;
    }

    public int TotalExp()
    {
        int total = GameExp;
        for (int i = 0; i < GameLevel && i < GameLevels.Count; i++)
        {
            total += GameLevels[i].ExpRequire;
        }

        return total;
    }

    public void SetLevelByExp(int totalExp)
    {
        GameLevel = 0;
        GameExp = 0;
        AddExp(Math.Max(0, totalExp));
    }

    /// <summary>Rebuilds every lock from the level alone: the authored start, then the unlocks of levels 0 to the level.</summary>
    public void SetGameLevel(int level)
    {
        GameLevel = Math.Clamp(level, 0, MaxGameLevel);
        foreach (ContentAttribute content in AllContent)
        {
            content.isLock = content.initialLock;
        }

        for (int i = 0; i <= GameLevel && i < GameLevels.Count; i++)
        {
            foreach (ContentAttribute item in GameLevels[i].UnlockItems)
            {
                item.isLock = false;
            }
        }
    }

    public GameLevelInfo GetLevelInfo(int level) => GameLevels[Math.Clamp(level, 0, GameLevels.Count - 1)];

    public void UnlockBonus(string name)
    {
        foreach (ContentAttribute content in AllContent)
        {
            if (content.Name == name)
            {
                content.isLock = false;
                return;
            }
        }
    }

    /// <summary>What the profile holds beyond plain numbers: the level from the total, the achievements, the locks.</summary>
    void ApplyProgress(DataSave save)
    {
        SetLevelByExp(save.TotalExp);
        AchievementManager.Instance?.LoadAch(save);
        SetGameLevel(GameLevel);
    }
}
