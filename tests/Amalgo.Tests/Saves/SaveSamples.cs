/*
 * Supplies the save tests with one playable battle, one profile and the level rules that make the
 * battle valid. Battle and Profile build a new object graph on every call, so a test can spoil its
 * copy without touching another, and two calls give records with equal JSON. Tests address entries
 * by index and rely on the counts, so check them before changing a value, a list's order or its
 * length.
 */
using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Tests.Saves;

/// <summary>A battle and a profile with every field set, and the level table they belong to.</summary>
static class SaveSamples
{
    /// <summary>
    /// The first function finds the level for a mode and returns null for one it does not know. The
    /// second tells whether a content name exists: for a trap just BLINDTRAP does, for any other
    /// type ROTARY or LASER.
    /// </summary>
    public static BattleSaveRules Rules { get; } = new(
        mode => mode switch
        {
            3 => new LevelAttribute { ModeID = 3, ModeType = ModeType.Standard, Wave = 20 },
            11 => new LevelAttribute { ModeID = 11, ModeType = ModeType.Endless, Wave = 30 },
            21 => new LevelAttribute { ModeID = 21, ModeType = ModeType.Challenge, Wave = 15 },
            _ => null,
        },
        (type, name) => type == GameTileContentType.Trap ? name == "BLINDTRAP" : name is "ROTARY" or "LASER");

    /// <summary>
    /// The battle is at wave 5 of mode 3, which has 20 waves, and has one sequence per wave; waves
    /// 10 and 20 have bosses. It holds one spawn point and one destination, no two contents share a
    /// cell, and the trap at (12, -12) lies at the edge of the board, since 13 is refused.
    /// TotalDamage is larger than an int can hold, to catch narrowing.
    /// </summary>
    public static GameSave Battle() => new()
    {
        HasLastGame = true,
        SaveBluePrints = [new BlueprintStruct { Name = "LASER", ElementRequirements = [0, 3], QualityRequirements = [1, 2] }],
        SaveTechnologies = [new TechnologyStruct { TechName = TechnologyName.TECHFIRE, IsAbnormal = true, TechSaveValue = 0.5f, CanAbnormal = true }],
        SavePickingTechs = [new TechnologyStruct { TechName = TechnologyName.TECHMARK, TechSaveValue = 2 }],
        ChallengeChoicePicked = true,
        SaveRules = [2, 15],
        SaveRes = new GameResStruct
        {
            Mode = 3,
            Coin = 250,
            Wave = 5,
            BuildCost = 40,
            SwitchTrapCost = 60,
            CurrentLife = 9,
            MaxLife = 10,
            SystemLevel = 2,
            SystemUpgradeCost = 300,
            TotalAmalgo = 4,
            TotalDamage = 5_000_000_000,
            ShopCapacity = 4,
            NextRefreshTurn = 2,
            PefectElementCount = 3,
            DrawThisTurn = true,
            DieProtect = 1,
            BuyGroundCost = 70,
            RefreashTechCost = 100,
            SkillChip = 1,
            FreeRefreshTech = 1,
            GainGold = 900,
            StartTime = new DateTime(2026, 12, 18, 8, 5, 9),
            SkipTimes = 2,
            EndlessVersion = 7,
            ChallengeVersion = 8,
        },
        SaveContents =
        [
            new ContentStruct { ContentType = GameTileContentType.SpawnPoint, Pos = new(-1, 0), Direction = 2 },
            new ContentStruct { ContentType = GameTileContentType.Destination, Pos = new(1, 0) },
            new ContentStruct { ContentType = GameTileContentType.Empty, Pos = new(0, 0), ContentName = "Empty" },
            new ContentStruct { ContentType = GameTileContentType.ElementTurret, Pos = new(2, 2), Element = 3, Quality = 2, TotalDamage = "1234" },
            new ContentStruct
            {
                ContentType = GameTileContentType.AmalgoTurret, Pos = new(-2, 3), Direction = 1, ContentName = "ROTARY", Quality = 1,
                TotalDamage = "98765432101", ExtraSlot = 1,
                SkillList = new() { ["1"] = [0, 3], ["2"] = [4] },
                ElementsList = new() { ["1"] = [0, 0], ["2"] = [] },
                IsException = new() { ["1"] = false, ["2"] = true },
            },
            new ContentStruct { ContentType = GameTileContentType.Trap, Pos = new(12, -12), ContentName = "BLINDTRAP", TrapRevealed = true },
        ],
        SaveBattleRecipes = ["ROTARY", "LASER"],
        SaveSequences = [.. Enumerable.Range(1, 20).Select(w => new EnemySequenceStruct
        {
            SequencesList = [new EnemySequenceData { EnemyType = EnemyType.Runner, Amount = w, CoolDown = 0.3f, Intensify = 1.5f, IsBoss = w % 10 == 0, Wave = w, DmgResist = 0 }],
        })],
        SaveShapes = [new ShapeInfo((ShapeType)1, 2, 1, 0, 3), new ShapeInfo((ShapeType)4, 0, 2, 1, 0)],
    };

    /// <summary>
    /// One achievement is unlocked and one is not, the latter with a key outside ASCII. The kill
    /// test counts on exactly two entries here. All numbers differ from zero, so a field that gets
    /// lost cannot pass for its default.
    /// </summary>
    public static DataSave Profile() => new()
    {
        SaveAchievements = [new AchievementStruct { Key = "ACH_INCOME", IsGet = true }, new AchievementStruct { Key = "成就", IsGet = false }],
        LifeTotalAmalgo = 31,
        LifeTotalCoin = 30_500,
        LifeTotalTrap = 12,
        TotalExp = 4200,
        PassDifficulty = 4,
        LocalEndlessVersion = 3,
        LocalEndlessWave = 44,
        LocalChallengeVersion = 5,
        LocalChalleneScore = 2280,
    };
}
