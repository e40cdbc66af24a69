using Amalgo.Data;

namespace Amalgo.Board;

public sealed partial class GameManager
{
    /// <summary>The first difficulty whose battles offer technology cards.</summary>
    public const int FirstTechDifficulty = 6;

    // Cards come every ten waves from the sixth, and never from wave 100 on.
    const int TechEvery = 10, FirstTechWave = 6, TechWavesEnd = 100;

    /// <summary>Whether a wave of a standard or endless level starts with an offer of technology cards.</summary>
    public static bool IsTechWave(LevelAttribute? level, int wave) =>
        level is { ModeID: >= FirstTechDifficulty } && wave < TechWavesEnd && wave % TechEvery == FirstTechWave % TechEvery;

    /// <summary>The waves of a level that offer technology cards, in order.</summary>
    public static List<int> TechWaves(LevelAttribute level)
    {
        var waves = new List<int>();
        for (int wave = 1; wave <= level.Wave; wave++)
        {
            if (level.ModeType != ModeType.Challenge && IsTechWave(level, wave))
            {
                waves.Add(wave);
            }
        }

        return waves;
    }
}
