using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>The waves of a level and the spawning of the current one. Still lacks generation and enemies.</summary>
public sealed class WaveSystem : IGameSystem
{
    /// <summary>Spawning is on: the wave cannot end while it is.</summary>
    public bool RunningSpawn
    {
        get;
        set
        {
            field = value;
            // With nothing to spawn yet, a wave is over as soon as spawning begins.
            if (value)
            {
                field = false;
                GameRes.EnemyRemain = GameRes.EnemyRemain;
            }
        }
    }

    /// <summary>The kind of the first sequence of the running wave.</summary>
    public EnemyType FirstEnemyType { get; set; } = EnemyType.Soilder;

    public void LevelInitialize()
    {
    }

    public void LoadChallengeWave()
    {
    }

    public void LoadSaveWave()
    {
    }

    public void PrepareNextWave()
    {
    }

    public void SaveSequences(List<EnemySequenceStruct> into)
    {
    }
}
