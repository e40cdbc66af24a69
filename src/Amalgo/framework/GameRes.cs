/*
 * Keeps the numbers of the running battle in static state and pushes many of them to the panels as
 * they are written. Initialize must run first, with the level already chosen: it stores the panels
 * and writes the starting values, over which LoadSaveRes can lay a saved turn. During play an
 * assignment can do more than store a number: writing EnemyRemain, NextRefreshTurn or Life may
 * call GameManager to end a wave, refresh the shop or end the battle. PrepareNextWave moves the
 * counters to the next turn, and SaveRes reads out the state with the running turn's gains and
 * losses undone.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Progress;
using Amalgo.UI;

namespace Amalgo.Framework;

/// <summary>
/// The battle's run-state. Reset at every battle set-up; the setters clamp silently and show the value on the panel
/// that displays it. Life reaching 0 spends a protection charge or ends the battle; the remaining enemies reaching 0
/// with spawning over ends the wave.
/// </summary>
public static class GameRes
{
    /// <summary>
    /// These four are null until Initialize stores them and again after ResetStatics; the setters
    /// then keep the value and skip the display.
    /// </summary>
    static MainUI? m_MainUI;
    static FuncUI? m_FuncUI;
    static WaveSystem? m_WaveSystem;
    static BluePrintShopUI? m_BluePrintShopUI;

    static int coin;
    static int life;
    static int enemyRemain;
    static int currentWave;
    static int buildCost;
    static int refreshShopCost;
    static int switchTrapCost;
    static int systemLevel = 1;
    static int systemUpgradeCost;
    static float discountRate;
    static int shopCapacity;
    static int lockCount = 1;
    static int buyGroundCost;
    static float abnormalRate;
    static int nextRefreshTurn;
    static int perfectElementCount;
    static int gameSpeed = 1;
    static float turnSpeedAdjust = 1;
    static int maxPath;

    /// <summary>
    /// Looked up on each use, so a change of the current level shows at once in IsChallenge,
    /// MaxLife and the prices that depend on them.
    /// </summary>
    static LevelAttribute? Level => LevelManager.Instance?.CurrentLevel;

    static bool IsChallenge => Level?.ModeType == ModeType.Challenge;

    /// <summary>
    /// Without a level there is no upper limit, so the clamp in SetLife only stops at 0.
    /// </summary>
    static int MaxLife => Level?.PlayerHealth ?? int.MaxValue;

    /// <summary>
    /// Spending more than there is leaves 0 and reports nothing: 30 coins minus 50 gives 0. A buyer
    /// has to compare the price with Coin before subtracting it.
    /// </summary>
    public static int Coin
    {
        get => coin;
        set
        {
            coin = Math.Max(value, 0);
            m_MainUI?.SetCoin(coin);
        }
    }

    public static int Life
    {
        get => life;
        set => SetLife(value);
    }

    public static int EnemyRemain
    {
        get => enemyRemain;
        set
        {
            enemyRemain = value;
            // A missing wave system counts as spawning over. While spawning runs, a count of 0 is
            // only stored, since more enemies are still to come and the wave must not end between
            // two of them.
            if (value <= 0 && !(m_WaveSystem?.RunningSpawn ?? false))
            {
                enemyRemain = 0;
                GameManager.Instance?.PrepareNextWave();
            }
        }
    }

    public static int CurrentWave
    {
        get => currentWave;
        set
        {
            currentWave = value;
            m_MainUI?.SetWave(value);
        }
    }

    public static int BuildCost
    {
        get => buildCost;
        set
        {
            buildCost = Math.Max(value, 0);
            m_FuncUI?.SetBuildCost(buildCost);
        }
    }

    public static int RefreshShopCost
    {
        get => refreshShopCost;
        set
        {
            refreshShopCost = value;
            m_BluePrintShopUI?.SetRefreshCost(value);
        }
    }

    /// <summary>
    /// The limit is applied on reading and the setter stores the full value: a stored 150 reads as
    /// 120, and as 30 in a challenge. SaveRes goes through this getter, so a save holds the limited
    /// price.
    /// </summary>
    public static int SwitchTrapCost
    {
        get => IsChallenge ? 30 : Math.Min(switchTrapCost, 120);
        set => switchTrapCost = value;
    }

    public static int SwitchTurretCost { get; set; }

    public static int SystemLevel
    {
        get => systemLevel;
        set
        {
            systemLevel = Math.Clamp(value, 1, 6);
            // The table is indexed by the level itself, so it needs an entry at index 6. This also
            // overwrites SystemUpgradeCost, so a price of one's own must be assigned after the
            // level.
            SystemUpgradeCost = StaticData.Values.LevelUpMoney[systemLevel];
            m_FuncUI?.SetSystemLevel(systemLevel);
        }
    }

    public static int SystemUpgradeCost
    {
        get => systemUpgradeCost;
        set
        {
            systemUpgradeCost = value;
            m_FuncUI?.SetSystemUpgradeCost(value);
        }
    }

    /// <summary>The largest discount on the draw cost, and the most blueprints the shop shows.</summary>
    public const float MaxBuildDiscount = 0.5f;
    public const int MaxShopCapacity = 6;

    public static float BuildDiscount
    {
        get => discountRate;
        set
        {
            // Only the top is limited: 0.6 becomes 0.5, while a negative value would pass and
            // raise the draw cost.
            discountRate = Math.Min(value, MaxBuildDiscount);
            m_FuncUI?.SetBuildDiscount(discountRate);
        }
    }

    /// <summary>
    /// A stored capacity of 8 reads as 6, and SaveRes then saves 6.
    /// </summary>
    public static int ShopCapacity
    {
        get => Math.Min(shopCapacity, MaxShopCapacity);
        set => shopCapacity = value;
    }

    /// <summary>
    /// Reads never go below 0, but the field and the shop receive the value as written.
    /// </summary>
    public static int LockCount
    {
        get => Math.Max(lockCount, 0);
        set
        {
            lockCount = value;
            m_BluePrintShopUI?.ShowAllLock(value);
        }
    }

    public static int BuyGroundCost
    {
        get => IsChallenge ? 50 : Math.Min(buyGroundCost, 100);
        set => buyGroundCost = value;
    }

    public static float AbnormalRate
    {
        get => abnormalRate;
        set => abnormalRate = Math.Clamp(value, 0, 1);
    }

    public static int SkillChip { get; set; }

    public static int RefreashTechCost { get; set; } = 100;

    public static int FreeRefreshTech { get; set; } = 1;

    public static bool Reverse { get; set; }

    public static int NextRefreshTurn
    {
        get => nextRefreshTurn;
        set
        {
            if (value <= 0)
            {
                // The counter is restarted before the shop is refreshed, so code run by
                // RefreshShop already reads the new count. From the starting 4, one step per wave
                // gives 3, 2, 1 and a refresh as wave 4 opens; with an interval of 3 the next
                // comes at wave 7.
                nextRefreshTurn = AutoRefreshInterval;
                GameManager.Instance?.RefreshShop(0);
            }
            else
            {
                nextRefreshTurn = value;
            }

            m_BluePrintShopUI?.SetNextRefreshTurn(nextRefreshTurn);
        }
    }

    public static bool DrawThisTurn { get; set; } = true;

    public static int PerfectElementCount
    {
        get => perfectElementCount;
        set
        {
            perfectElementCount = value;
            m_BluePrintShopUI?.SetPerfectElementCount(value);
        }
    }

    public static int GameSpeed
    {
        get => gameSpeed;
        set
        {
            // Adding 1 on each press cycles through 1, 2, 3 and back to 1. Time.Scale follows, so
            // the whole game clock changes speed with it.
            gameSpeed = value >= 4 ? 1 : value;
            Time.Scale = gameSpeed;
            m_MainUI?.SetGameSpeed(gameSpeed);
        }
    }

    /// <summary>Enemies walk faster by 0.3 for every 30 waves.</summary>
    public static float TurnSpeedAdjust
    {
        // The division is between integers, so the bonus moves in steps: wave 29 adds nothing,
        // wave 65 adds 2 * 0.3 = 0.6. The setter writes only the base, so assigning a value
        // computed from this getter would put the wave bonus into the base as well.
        get => turnSpeedAdjust + (currentWave / 30 * 0.3f);
        set => turnSpeedAdjust = value;
    }

    /// <summary>The longest path of the battle: only ever grows.</summary>
    public static int MaxPath
    {
        get => maxPath;
        set => maxPath = Math.Max(maxPath, value);
    }

    public static ShapeInfo?[] PreSetShape { get; set; } = new ShapeInfo?[3];

    /// <summary>
    /// The placement a lesson demands, tested by CheckForcePlacement; null lets every placement
    /// pass.
    /// </summary>
    public static ForcePlace? ForcePlace { get; set; }

    /// <summary>
    /// Charges that each turn one deadly loss into 1 remaining life, spent in SetLife.
    /// </summary>
    public static int DieProtect { get; set; } = 1;

    /// <summary>
    /// Set when a charge is spent and cleared by PrepareNextWave. In between, SetLife ignores any
    /// value of 0 or less, so further hits in the same wave cannot spend a second charge or end the
    /// battle.
    /// </summary>
    public static bool WontDieThisTurn { get; set; }

    /// <summary>The board's width in cells when no rule or mode changes it.</summary>
    public const int StandardGroundSize = 25;

    public static int GroundSize { get; set; } = StandardGroundSize;

    public static int FreeGroundTileCount { get; set; }

    public static int TrapDistanceAdjust { get; set; }

    public static float TrapIntensify { get; set; }

    public static float EnemyFrostResist { get; set; }

    public static float TurretFrostResist { get; set; }

    public static float EnemyFrostTime { get; set; } = 3;

    public static float EnemyAmoundAdjust { get; set; } = 1;

    public static float EnemyIntensifyAdjust { get; set; } = 1;

    public static float DamageAdjust { get; set; } = 1;

    public static float CoinAdjust { get; set; } = 1;

    public static float GameGoldIntensify { get; set; }

    public static float GameWoodIntensify { get; set; }

    public static float GameWaterIntensify { get; set; }

    public static float GameFireIntensify { get; set; }

    public static float GameDustIntensify { get; set; }

    public static float TurretUpgradeDiscount { get; set; }

    /// <summary>Waves between two skill chips of an endless run when no rule changes it.</summary>
    public const int StandardSkillChipInterval = 20;

    public static int SkillChipInterval { get; set; } = StandardSkillChipInterval;

    public static int AutoRefreshInterval { get; set; } = 3;

    public static int IntentLineID { get; set; }

    public static SwitchInfo? SwitchInfo { get; set; }

    public static bool ChallengeChoicePicked { get; set; }

    public static int TotalAmalgo { get; set; }

    public static int TotalLandedAmalgo { get; set; }

    public static long TotalDamage { get; set; }

    public static int MaxMark { get; set; }

    public static int GainGold { get; set; }

    public static int SkipTimes { get; set; }

    public static DateTime LevelStart { get; set; }

    /// <summary>
    /// SaveRes subtracts this from Coin, so code that pays coins during a wave must count them here
    /// if a save is to take them back.
    /// </summary>
    public static int GainGoldBattleTurn { get; set; }

    public static int GainPerfectBattleTurn { get; set; }

    /// <summary>
    /// SaveRes adds this to Life: 12 life left after losing 3 in this turn is saved as 15.
    /// </summary>
    public static int LostLifeBattleTurn { get; set; }

    public static int EndlessVersion { get; set; }

    public static int ChallengeVersion { get; set; }

    public static void Initialize(MainUI? mainUI, FuncUI? funcUI, WaveSystem? waveSystem, BluePrintShopUI? shop)
    {
        // Stored before any value is written, so that the setters below show the starting values
        // on this battle's panels and not on those of an earlier one.
        m_MainUI = mainUI;
        m_FuncUI = funcUI;
        m_WaveSystem = waveSystem;
        m_BluePrintShopUI = shop;
        StaticData sd = StaticData.Required;
        LevelAttribute? level = Level;

        Reverse = false;
        GroundSize = IsChallenge ? 15 : StandardGroundSize;
        TrapDistanceAdjust = 0;
        EnemyFrostResist = 0;
        TurretFrostResist = 0;
        EnemyAmoundAdjust = 1;
        EnemyIntensifyAdjust = 1;
        turnSpeedAdjust = 1;
        DamageAdjust = 1;
        CoinAdjust = 1;
        DieProtect = 1;
        WontDieThisTurn = false;
        DrawThisTurn = true;
        TotalAmalgo = 0;
        TotalDamage = 0;
        AutoRefreshInterval = 3;
        // Must stay above 0, since a lower value would make the setter refresh the shop in the
        // middle of the set-up.
        NextRefreshTurn = 4;
        BuildDiscount = 0.1f;
        shopCapacity = 3;
        // Also fills SystemUpgradeCost from the price table.
        SystemLevel = 1;
        CurrentWave = 0;
        SwitchTrapCost = sd.SwitchTrapCost;
        SwitchTurretCost = sd.SwitchTurretCost;
        Coin = level?.StartCoin ?? sd.StartCoin;
        // With the field at 0, a level whose health is 0 makes SetLife return early instead of
        // spending a charge or ending the battle during set-up.
        life = 0;
        Life = level?.PlayerHealth ?? 20;
        BuildCost = sd.BaseShapeCost;
        RefreshShopCost = sd.ShopRefreshCost;
        buyGroundCost = sd.BuyGroundCost;
        PerfectElementCount = 0;
        LevelStart = App.Now;
        // Written to the field because the MaxPath setter keeps the larger value and could not go
        // back to 0.
        maxPath = 0;
        MaxMark = 0;
        GainGold = 0;
        SkipTimes = 0;
        // Written to the field because the setter takes 0 as the end of a wave and would call
        // PrepareNextWave.
        enemyRemain = 0;
        LockCount = 1;
        FreeGroundTileCount = 0;
        GameGoldIntensify = sd.GoldAttackIntensify;
        GameWoodIntensify = sd.WoodFirerateIntensify;
        GameWaterIntensify = sd.WaterSlowIntensify;
        GameFireIntensify = sd.FireCritIntensify;
        GameDustIntensify = sd.DustSplashIntensify;
        EnemyFrostTime = 3;
        TotalLandedAmalgo = 0;
        AbnormalRate = 0.4f;
        RefreashTechCost = 100;
        FreeRefreshTech = 1;
        GainGoldBattleTurn = 0;
        GainPerfectBattleTurn = 0;
        LostLifeBattleTurn = 0;
        PreSetShape = new ShapeInfo?[3];
        ForcePlace = null;
        SwitchInfo = null;
        SkillChipInterval = StandardSkillChipInterval;
        SkillChip = 0;
        IntentLineID = 0;
        ChallengeChoicePicked = false;
        TurretUpgradeDiscount = 0;
        TrapIntensify = 0;
        // These statics of other classes outlive a scene too, so they are put back here along with
        // the battle's own.
        Turrets.StrategyBase.coordinatorMaxIntensify = 1;
        Turrets.StrategyBase.cooporativeAttackIntensify = 0;
        StaticData.LockKeyboard = false;
        StaticData.CanUndo = true;
    }

    /// <summary>
    /// Back to the values of a program start: no panels, speed 1. A new run of the game starts from here, so nothing
    /// of one run's battle (a speed left at 3, a panel of an unloaded scene) reaches the next.
    /// </summary>
    public static void ResetStatics()
    {
        m_MainUI = null;
        m_FuncUI = null;
        m_WaveSystem = null;
        m_BluePrintShopUI = null;
        // The setter also puts Time.Scale back to 1; the panels are dropped first, so no old one
        // is called.
        GameSpeed = 1;
    }

    /// <summary>The leaderboard versions that this battle's result counts for.</summary>
    public static void SetVersion()
    {
        if (Level is not { } level || LevelManager.Instance is not { } lm)
        {
            return;
        }

        if (level.ModeType == ModeType.Challenge)
        {
            ChallengeVersion = lm.LocalChallengeVersion;
        }
        else if (level.ModeType == ModeType.Endless && level.Level == 1)
        {
            // Only level 1 of the endless mode takes a version; other levels and modes leave both
            // numbers as they are.
            EndlessVersion = lm.LocalEndlessVersion;
        }
    }

    /// <summary>The run-state as it was at the start of the running turn: the gains and losses of a wave are taken back.</summary>
    public static GameResStruct SaveRes => new()
    {
        Mode = Level?.ModeID ?? 0,
        Coin = Coin - GainGoldBattleTurn,
        Wave = CurrentWave,
        CurrentLife = Life + LostLifeBattleTurn,
        MaxLife = Level?.PlayerHealth ?? 0,
        BuildCost = BuildCost,
        SwitchTrapCost = SwitchTrapCost,
        SystemLevel = SystemLevel,
        SystemUpgradeCost = SystemUpgradeCost,
        TotalAmalgo = TotalAmalgo,
        TotalDamage = TotalDamage,
        ShopCapacity = ShopCapacity,
        NextRefreshTurn = NextRefreshTurn,
        PefectElementCount = PerfectElementCount - GainPerfectBattleTurn,
        DrawThisTurn = DrawThisTurn,
        DieProtect = DieProtect,
        BuyGroundCost = BuyGroundCost,
        RefreashTechCost = RefreashTechCost,
        SkillChip = SkillChip,
        FreeRefreshTech = FreeRefreshTech,
        GainGold = GainGold,
        SkipTimes = SkipTimes,
        StartTime = LevelStart,
        EndlessVersion = EndlessVersion,
        ChallengeVersion = ChallengeVersion,
    };

    /// <summary>
    /// Run this after Initialize, which would otherwise overwrite the loaded values and has to
    /// supply the panels that show them. Without a level manager or a saved state it changes
    /// nothing.
    /// </summary>
    public static void LoadSaveRes()
    {
        GameResStruct? res = LevelManager.Instance?.LastGameSave.SaveRes;
        if (res is null)
        {
            return;
        }

        Coin = res.Coin;
        CurrentWave = res.Wave;
        Life = res.CurrentLife;
        BuildCost = res.BuildCost;
        switchTrapCost = res.SwitchTrapCost;
        // The level comes before the upgrade cost, because its setter replaces that cost with the
        // table price.
        SystemLevel = res.SystemLevel;
        SystemUpgradeCost = res.SystemUpgradeCost;
        TotalAmalgo = res.TotalAmalgo;
        shopCapacity = res.ShopCapacity;
        NextRefreshTurn = res.NextRefreshTurn;
        PerfectElementCount = res.PefectElementCount;
        DrawThisTurn = res.DrawThisTurn;
        DieProtect = res.DieProtect;
        buyGroundCost = res.BuyGroundCost;
        GainGold = res.GainGold;
        TotalDamage = res.TotalDamage;
        LevelStart = res.StartTime;
        RefreashTechCost = res.RefreashTechCost;
        FreeRefreshTech = res.FreeRefreshTech;
        SkillChip = res.SkillChip;
        SkipTimes = res.SkipTimes;
        EndlessVersion = res.EndlessVersion;
        ChallengeVersion = res.ChallengeVersion;
    }

    /// <summary>Whether a shape at pos facing dir meets the lesson's demand; true when nothing is demanded.</summary>
    public static bool CheckForcePlacement(Vector2 pos, Vector2 dir)
    {
        if (ForcePlace is not { } force)
        {
            return true;
        }

        // The limit is on the squared distance, so a position up to about 0.32 away is accepted.
        if (Vector2.DistanceSquared(pos, force.ForcePos) >= 0.1f)
        {
            return false;
        }

        // A demanded direction of nearly zero length means that any facing will do. For unit
        // vectors, a dot product above 0.99 allows about 8 degrees of deviation.
        return force.ForceDir.LengthSquared() < 1e-10f || Vector2.Dot(dir, force.ForceDir) > 0.99f;
    }

    public static void GainSkillChip(int amount)
    {
        SkillChip += amount;
        MessageLine.Show(GameMultiLang.GetTraduction("GAINCHIP"));
    }

    /// <summary>Opens the next turn: wave number, counters, income, and a cheaper draw.</summary>
    public static void PrepareNextWave()
    {
        // Raised first, so subscribers still see the finished wave's number and turn counters.
        GameEvents.Instance?.PrepareNextWave();
        CurrentWave = CurrentWave + 1;
        GainGoldBattleTurn = 0;
        GainPerfectBattleTurn = 0;
        LostLifeBattleTurn = 0;
        ModeType mode = Level?.ModeType ?? ModeType.Standard;
        // With an interval of 20 a chip comes at waves 20, 40 and so on. The test for above 0 also
        // keeps the remainder from dividing by zero.
        if (mode == ModeType.Endless && SkillChipInterval > 0 && CurrentWave % SkillChipInterval == 0)
        {
            GainSkillChip(1);
        }

        // A challenge has no countdown to a shop refresh, and its DrawThisTurn stays as it was.
        if (mode != ModeType.Challenge)
        {
            NextRefreshTurn = NextRefreshTurn - 1;
            DrawThisTurn = false;
        }

        WontDieThisTurn = false;
        StaticData sd = StaticData.Required;
        // CurrentWave is already raised here, so wave 1 pays just the base income.
        GameManager.Instance?.GainMoney(WaveIncome(sd.BaseWaveIncome, sd.WaveMultiplyIncome, CurrentWave));
        // The discount compounds from turn to turn: at 0.1 a cost of 100 becomes 90, 81, then 73.
        BuildCost = DiscountedCost(BuildCost, BuildDiscount);
    }

    /// <summary>The income that opens a wave: it grows each wave up to 300.</summary>
    public static int WaveIncome(int baseIncome, int perWave, int wave) => Math.Min(baseIncome + (perWave * (wave - 1)), 300);

    /// <summary>The draw cost after a discount; in decimal, so that 35 at 0.1 is exactly 31.5 and rounds to even 32.</summary>
    public static int DiscountedCost(int cost, float discount) => (int)Math.Round((1 - (decimal)discount) * cost);

    /// <summary>
    /// Applies every write to Life. A value of 0 or less is ignored when life is already gone or a
    /// charge was spent this turn; otherwise it spends a charge or ends the battle.
    /// </summary>
    static void SetLife(int v)
    {
        if (v <= 0)
        {
            if (life <= 0 || WontDieThisTurn)
            {
                return;
            }

            if (DieProtect > 0)
            {
                DieProtect--;
                WontDieThisTurn = true;
                life = 1;
                m_MainUI?.SetLife(life);
                // From a count of 0 or more this gives at least 1, so the assignment itself cannot
                // end the wave.
                EnemyRemain = EnemyRemain + 1;
                GameManager.Instance?.DieProtect();
                return;
            }

            // During this call Life still holds its last positive value. It drops to 0 only below,
            // after which further losses return at the first check, so the defeat is reported
            // once.
            GameManager.Instance?.GameEnd(false);
        }

        // Healing stops at the level's health: 19 + 5 with a maximum of 20 gives 20.
        life = Math.Clamp(v, 0, MaxLife);
        m_MainUI?.SetLife(life);
    }
}
