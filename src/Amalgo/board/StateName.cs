/*
 * Identifies the battle's operation state objects; EndState is the one reporting LoseState.
 */
namespace Amalgo.Board;

/// <summary>The battle's operation states.</summary>
public enum StateName
{
    BuildingState = 0,
    WaveState = 1,
    PickingState = 2,
    WonState = 3,
    LoseState = 4,
    TechState = 5,
    SelectingState = 6,
}
