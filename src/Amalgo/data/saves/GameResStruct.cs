/*
 * Holds plain values and checks none of them itself: GameSave carries it as SaveRes, null after
 * Clear, and BattleSaveCheck tests Mode and Wave before the battle can continue.
 */
namespace Amalgo.Data;

/// <summary>The run-state at the start of a turn, as the battle save holds it.</summary>
public sealed class GameResStruct
{
    /// <summary>The level's mode number.</summary>
    public int Mode { get; set; }

    public int Coin { get; set; }

    /// <summary>
    /// Counts from 1. BattleSaveCheck refuses a value below 1, above the number of saved sequences
    /// or, outside endless mode, above the level's wave count: with 20 of each, 20 passes and 21
    /// fails.
    /// </summary>
    public int Wave { get; set; }

    public int BuildCost { get; set; }

    public int SwitchTrapCost { get; set; }

    public int CurrentLife { get; set; }

    public int MaxLife { get; set; }

    public int SystemLevel { get; set; }

    public int SystemUpgradeCost { get; set; }

    public int TotalAmalgo { get; set; }

    /// <summary>
    /// A long, so the total can pass the int limit of 2,147,483,647.
    /// </summary>
    public long TotalDamage { get; set; }

    public int ShopCapacity { get; set; }

    public int NextRefreshTurn { get; set; }

    public int PefectElementCount { get; set; }

    public bool DrawThisTurn { get; set; }

    public int DieProtect { get; set; }

    public int BuyGroundCost { get; set; }

    /// <summary>Always 0.</summary>
    public int PerfectProgress { get; set; }

    public int RefreashTechCost { get; set; }

    public int SkillChip { get; set; }

    public int FreeRefreshTech { get; set; }

    public int GainGold { get; set; }

    /// <summary>
    /// A value type: left unset it reads as DateTime.MinValue, not null.
    /// </summary>
    public DateTime StartTime { get; set; }

    public int SkipTimes { get; set; }

    public int EndlessVersion { get; set; }

    public int ChallengeVersion { get; set; }
}
