using Amalgo.Framework;

namespace Amalgo.Data;

/// <summary>
/// The game's fixed numbers and the small routines that every part shares: economy constants, chance tables, layer
/// masks and tags, range shapes, overlap queries, tips anchor points and the two display toggles.
/// </summary>
public sealed partial class StaticData : MySingleton<StaticData>
{
    // --- Class-wide tables ---------------------------------------------------------------------------------------

    public const string TrapMask = "Trap";
    public const string ConcreteTileMask = "ConcreteTile";
    public const string GroundTileMask = "GroundTile";
    public const string TempTileMask = "TempTile";
    public const string TempTurretMask = "TempTurret";
    public const string TurretMask = "Turret";
    public const string TempGroundMask = "TempGround";

    public const string Untagged = "Untagged";
    public const string OnlyAmalgoTag = "OnlyCompositeTurret";
    public const string UndropablePoint = "UnDropablePoint";

    public const int PathLayer = 1088;
    public const int EnemyLayerMask = 2048;
    public const int TurretLayerMask = 8192;
    public const int GetGroundLayer = 4352;
    public const int GetSelectLayer = 1344;

    public const int GroundSize = 25;
    public const float EnvrionmentBaseVolume = 0.5f;
    public const int elementN = 5;
    public const float DefaultCritDmg = 2;
    public const float DefaultSplashDmg = 0.4f;
    public const int BonusTrapMaxCoinPerTurn = 100;
    public const int MaxEnemyAmount = 250;

    /// <summary>Overlaps report at most this many colliders.</summary>
    public const int BufferSize = 100;

    /// <summary>Row: system level − 1; column: quality − 1. The chance that a drawn turret has that quality.</summary>
    public static readonly float[,] QualityChances =
    {
        { 1f, 0f, 0f, 0f, 0f },
        { 0.6f, 0.3f, 0.1f, 0f, 0f },
        { 0.4f, 0.3f, 0.25f, 0.05f, 0f },
        { 0.3f, 0.3f, 0.25f, 0.15f, 0f },
        { 0.2f, 0.25f, 0.25f, 0.25f, 0.05f },
        { 0.15f, 0.25f, 0.25f, 0.25f, 0.1f },
    };

    /// <summary>Row: system level − 1; column: rarity − 1. At level L the rarities 1 to L are equally likely.</summary>
    public static readonly float[,] RareChances = BuildRareChances();

    public static readonly float[] ElementBenefit = [1f, 2f, 2.5f, 3f];

    /// <summary>Row: rarity − 1; column: current quality − 1. The base cost of upgrading a composite.</summary>
    public static readonly int[,] LevelUpCostPerRare = { { 75, 150 }, { 125, 250 }, { 200, 400 }, { 300, 600 }, { 400, 800 }, { 500, 1000 } };

    static float[,] BuildRareChances()
    {
        var table = new float[6, 6];
        for (int row = 0; row < 6; row++)
        {
            for (int col = 0; col <= row; col++)
            {
                table[row, col] = 0.1f;
            }
        }

        return table;
    }

    // --- Editor-set values ---------------------------------------------------------------------------------------

    /// <summary>The authored economy; set from content when the program starts.</summary>
    public static Economy Values { get; set; } = null!;

    public static float TileSize => Values?.TileSize ?? 1;

    public int SystemMaxLevel => Values.SystemMaxLevel;

    public int[] LevelUpMoney => Values.LevelUpMoney;

    public int StartCoin => Values.StartCoin;

    public int BaseWaveIncome => Values.BaseWaveIncome;

    public int WaveMultiplyIncome => Values.WaveMultiplyIncome;

    public int ShopRefreshCost => Values.ShopRefreshCost;

    public int BaseShapeCost => Values.BaseShapeCost;

    public int MultipleShapeCost => Values.MultipleShapeCost;

    public int BuyGroundCost => Values.BuyGroundCost;

    public int BuyGroundCostMultyply => Values.BuyGroundCostMultyply;

    public int SwitchTrapCost => Values.SwitchTrapCost;

    public int SwitchTurretCost => Values.SwitchTurretCost;

    public int SwitchTrapCostMultiply => Values.SwitchTrapCostMultiply;

    public float GoldAttackIntensify => Values.GoldAttackIntensify;

    public float WoodFirerateIntensify => Values.WoodFirerateIntensify;

    public float WaterSlowIntensify => Values.WaterSlowIntensify;

    public float FireCritIntensify => Values.FireCritIntensify;

    public float DustSplashIntensify => Values.DustSplashIntensify;

    // --- Toggles -------------------------------------------------------------------------------------------------

    /// <summary>While set, the battle's shortcuts are ignored (a lesson holds the input, or the settings are open).</summary>
    public static bool LockKeyboard { get; set; }

    /// <summary>Whether a placed shape may still be undone.</summary>
    public static bool CanUndo { get; set; } = true;

    static bool showDamage = true;
    static bool showIntensify;

    /// <summary>Floating damage numbers; stored inverted under "UI_ShowDamage" (1 = off).</summary>
    public static bool ShowDamage
    {
        get => showDamage;
        set
        {
            showDamage = value;
            App.Prefs.SetInt("UI_ShowDamage", value ? 0 : 1);
            Preferences.Save();
        }
    }

    /// <summary>Damage-intensify marks on health bars; stored inverted under "UI_ShowIntensify" (1 = off).</summary>
    public static bool ShowIntensify
    {
        get => showIntensify;
        set
        {
            showIntensify = value;
            App.Prefs.SetInt("UI_ShowIntensify", value ? 0 : 1);
            Preferences.Save();
            GameEvents.Instance?.ShowDamageIntensify(value);
        }
    }

    // --- Screen anchors ------------------------------------------------------------------------------------------

    public static float ScreenWH { get; private set; }

    public static float ScreenPercent { get; private set; }

    public static Vector2 MidUpPos { get; private set; }

    public static Vector2 MidTipsPos { get; private set; }

    public static Vector2 LeftTipsPos { get; private set; }

    public static Vector2 LeftMidTipsPos { get; private set; }

    public static Vector2 RightTipsPos { get; private set; }

    public static Vector2 RightMidTipsPos { get; private set; }

    static (int Width, int Height) anchoredSize;

    // --- Set-up --------------------------------------------------------------------------------------------------

    protected override void Update()
    {
        // A window resized by hand, or restored from its minimised size, takes the anchors with it.
        if (anchoredSize != (App.Display.Width, App.Display.Height))
        {
            SetTipsPos();
        }
    }

    public void Initialize()
    {
        Instance = this;
        InitializeData();
        InitializeFactories();
        SetTipsPos();
    }

    public static void InitializeData()
    {
        showDamage = App.Prefs.GetInt("UI_ShowDamage", 0) == 0;
        showIntensify = App.Prefs.GetInt("UI_ShowIntensify", 1) == 0;
    }

    /// <summary>Anchor points of the tips panels, in screen pixels; again after the resolution changes.</summary>
    public static void SetTipsPos()
    {
        anchoredSize = (App.Display.Width, App.Display.Height);

        // A minimised window may report no size: one pixel keeps the anchors finite.
        int w = Math.Max(App.Display.Width, 1);
        int h = Math.Max(App.Display.Height, 1);
        ScreenWH = w / (float)h;
        ScreenPercent = w / (float)h / 2.16f;
        MidUpPos = new Vector2(w / 2, h - 100);
        MidTipsPos = new Vector2(w / 2, h / 2);
        LeftTipsPos = new Vector2(w / 5, h / 2);
        LeftMidTipsPos = new Vector2(w / 2.5f, h / 2);
        RightTipsPos = new Vector2(w - (w / 5), h / 2);
        RightMidTipsPos = new Vector2(w - (w / 2.5f), h / 2);
    }

    /// <summary>Puts the class-wide values back as at program start; a new run of the headless host calls it.</summary>
    public static void ResetStatics()
    {
        LockKeyboard = false;
        CanUndo = true;
        showDamage = true;
        showIntensify = false;
        overlapDepth = 0;
        anchoredSize = default;
    }
}
