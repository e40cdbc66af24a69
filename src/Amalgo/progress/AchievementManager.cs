using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>
/// Watches the battles for the achievements' feats and the lifetime totals, unlocks each achievement once with a
/// pop-up, and restores the unlocked flags from the profile. It outlives the scenes.
/// </summary>
public sealed class AchievementManager : MySingleton<AchievementManager>
{
    /// <summary>The tiers of a lifetime family, highest first, so that a higher tier unlocks every lower one with it.</summary>
    static readonly (string Key, int Need)[] TrapTiers = [("ACH_TRAP3", 1000), ("ACH_TRAP2", 300), ("ACH_TRAP1", 50)];
    static readonly (string Key, int Need)[] AmalgoTiers = [("ACH_AMALGO4", 300), ("ACH_AMALGO3", 100), ("ACH_AMALGO2", 30), ("ACH_AMALGO1", 5)];
    static readonly (string Key, int Need)[] MoneyTiers =
        [("ACH_MONEY4", 300_000), ("ACH_MONEY3", 100_000), ("ACH_MONEY2", 30_000), ("ACH_MONEY1", 5_000)];
    static readonly (string Key, int Need)[] EndlessTiers = [("ACH_ENDLESS4", 60), ("ACH_ENDLESS3", 50), ("ACH_ENDLESS2", 40), ("ACH_ENDLESS1", 30)];
    static readonly (string Key, int Need)[][] AllTiers = [TrapTiers, AmalgoTiers, MoneyTiers, EndlessTiers];

    /// <summary>A win of difficulty 9 quicker than this earns "ACH_FAST"; whole hours count as well.</summary>
    public static readonly TimeSpan FastWin = TimeSpan.FromMinutes(10);

    // The thresholds of the single feats.
    const int IncomeInTurn = 1000, SameKind = 10, TrapsInBattle = 20, LongRoute = 200, HardFrom = 4, ShortRoute = 3, TopDifficulty = 9;

    GameEvents? subscribed;

    /// <summary>The achievements in display order.</summary>
    public List<Achievement> AchList { get; } = [];

    public AchievementUnlockTips? unlockTips { get; set; }

    public Dictionary<string, Achievement> achDIC { get; private set; } = [];

    public int UnlockedCount
    {
        get
        {
            int n = 0;
            foreach (Achievement a in AchList)
            {
                n += a.IsGet ? 1 : 0;
            }

            return n;
        }
    }

    public void SetList(IEnumerable<Achievement> list)
    {
        AchList.Clear();
        AchList.AddRange(list);
        BuildDictionary();
    }

    protected override void Start()
    {
        if (alreadyExist || GameEvents.Instance is not { } events)
        {
            return;
        }

        subscribed = events;
        events.onGameEnd += GameEndAchievement;
        events.onBillboardSort += BillBoardAchievement;
        events.onPrepareNextWave += PrepareNextWaveAchievement;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (subscribed is { } events)
        {
            events.onGameEnd -= GameEndAchievement;
            events.onBillboardSort -= BillBoardAchievement;
            events.onPrepareNextWave -= PrepareNextWaveAchievement;
        }
    }

    public void GetAchievement(string key, bool value = true)
    {
        if (!achDIC.TryGetValue(key, out Achievement? entry))
        {
            Log.Warn("不存在该成就:" + key);
            return;
        }

        if (value && !entry.IsGet)
        {
            entry.IsGet = true;
            unlockTips?.UnlockAchievement(entry);
            return;
        }

        entry.IsGet = entry.IsGet || value;
    }

    /// <summary>The numbers of an achievement's description in placeholder order, from the thresholds that unlock it.</summary>
    public static string[] TextValues(string key) => key switch
    {
        "ACH_INCOME" => [Num.Grouped(IncomeInTurn)],
        "ACH_SUPERCORE" => [Num.Show(GameEndUI.EndlessWinWave)],
        "ACH_SAMETURRET" => [Num.Show(SameKind)],
        "ACH_MAXTRAP" => [Num.Show(TrapsInBattle)],
        "ACH_LONGPATH" => [Num.Show(LongRoute)],
        "ACH_EASY" or "ACH_DECEIVE" => [Num.Show(HardFrom)],
        "ACH_EXTREME" => [Num.Show(HardFrom), Num.Show(ShortRoute)],
        "ACH_CAKE" => [Num.Show(TopDifficulty)],
        "ACH_FAST" => [Num.Show(TopDifficulty), Num.Show((int)FastWin.TotalMinutes)],
        _ => [Num.Grouped(TierNeed(key))],
    };

    static int TierNeed(string key)
    {
        foreach ((string Key, int Need)[] tiers in AllTiers)
        {
            foreach ((string tier, int need) in tiers)
            {
                if (tier == key)
                {
                    return need;
                }
            }
        }

        return 0;
    }

    public bool Has(string key) => achDIC.TryGetValue(key, out Achievement? entry) && entry.IsGet;

    /// <summary>Coins from drops and bonuses in the turn that just ended; the wave income is not among them.</summary>
    public void PrepareNextWaveAchievement()
    {
        if (GameRes.GainGoldBattleTurn >= IncomeInTurn)
        {
            GetAchievement("ACH_INCOME");
        }
    }

    /// <summary>The end of a battle: the lifetime totals grow, then the feats of the battle and of the totals are checked.</summary>
    public void GameEndAchievement(GameEndStruct end)
    {
        if (LevelManager.Instance is not { } lm)
        {
            return;
        }

        lm.LifeTotalAmalgo += GameRes.TotalAmalgo;
        lm.LifeTotalCoin += GameRes.GainGold;
        lm.LifeTotalTrap += GameRes.MaxMark;

        if (GameRes.MaxMark >= TrapsInBattle)
        {
            GetAchievement("ACH_MAXTRAP");
        }

        if (GameRes.MaxPath >= LongRoute)
        {
            GetAchievement("ACH_LONGPATH");
        }

        if (lm.GameLevel >= lm.MaxGameLevel && lm.GameLevels.Count > 0)
        {
            GetAchievement("ACH_MAXLEVEL");
        }

        Tiers(TrapTiers, lm.LifeTotalTrap);
        Tiers(AmalgoTiers, lm.LifeTotalAmalgo);
        Tiers(MoneyTiers, lm.LifeTotalCoin);

        if (lm.CurrentLevel is not { } level)
        {
            return;
        }

        switch (level.ModeType)
        {
            case ModeType.Endless when RuleFactory.BattleRules.Count == 0:
                Tiers(EndlessTiers, GameRes.CurrentWave);
                break;
            case ModeType.Standard when end.Win:
                StandardWin(level);
                break;
        }
    }

    void StandardWin(LevelAttribute level)
    {
        if (level.Level >= HardFrom)
        {
            if (GameRes.Life == level.PlayerHealth)
            {
                GetAchievement("ACH_EASY");
            }

            if (BoardSystem.shortestPath.Count <= ShortRoute && GameRes.DieProtect > 0)
            {
                GetAchievement("ACH_EXTREME");
            }

            if (GameRes.TotalAmalgo <= 0)
            {
                GetAchievement("ACH_DECEIVE");
            }
        }

        if (level.Level >= TopDifficulty)
        {
            GetAchievement("ACH_CAKE");
            if (App.Now - GameRes.LevelStart < FastWin)
            {
                GetAchievement("ACH_FAST");
            }
        }
    }

    /// <summary>The ranking at the end of a battle, sorted ascending: its last item is the top turret.</summary>
    public void BillBoardAchievement(List<TurretItem> turrets)
    {
        if (turrets.Count == 0)
        {
            return;
        }

        if (LevelManager.Instance?.LevelWin == true)
        {
            long total = GameRes.TotalDamage;
            long top = turrets[^1].TotalDamage;
            if (total > 0 && top / total >= 1)
            {
                GetAchievement("ACH_SUPERCORE");
            }
        }

        var kinds = new Dictionary<AmalgoTurretName, int>();
        foreach (TurretItem item in turrets)
        {
            if (item.m_Turret?.ContentType == GameTileContentType.AmalgoTurret && item.m_Turret.Strategy is { } s)
            {
                int n = kinds.GetValueOrDefault(s.m_Att.AmalgoName) + 1;
                kinds[s.m_Att.AmalgoName] = n;
                if (n >= SameKind)
                {
                    GetAchievement("ACH_SAMETURRET");
                    return;
                }
            }
        }
    }

    /// <summary>The flags of the profile that the level manager has read.</summary>
    public void LoadAch() => LoadAch(LevelManager.Required.DataSave);

    /// <summary>The profile's flags over the list; an achievement that the profile does not name is locked.</summary>
    public void LoadAch(DataSave save)
    {
        BuildDictionary();
        foreach (Achievement a in AchList)
        {
            a.IsGet = save.IsUnlocked(a.AchKey);
        }
    }

    /// <summary>One record per achievement, in list order, as the profile stores them.</summary>
    public List<AchievementStruct> SaveAchievements()
    {
        var records = new List<AchievementStruct>(AchList.Count);
        foreach (Achievement a in AchList)
        {
            records.Add(new AchievementStruct { Key = a.AchKey, IsGet = a.IsGet });
        }

        return records;
    }

    void Tiers((string Key, int Need)[] tiers, int value)
    {
        foreach ((string key, int need) in tiers)
        {
            if (value >= need)
            {
                GetAchievement(key);
            }
        }
    }

    void BuildDictionary()
    {
        achDIC = [];
        foreach (Achievement a in AchList)
        {
            achDIC[a.AchKey] = a;
        }
    }
}
