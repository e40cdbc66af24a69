using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Board;

public sealed partial class GameManager
{
    /// <summary>The one way an enemy enters the battle: it counts as remaining and receives the run-wide buffs.</summary>
    public Enemy? SpawnEnemy(EnemyType type, int pathIndex, float intensify, float dmgResist, List<PathPoint> points) =>
        m_WaveSystem?.SpawnEnemy(type, pathIndex, intensify, dmgResist, points);

    /// <summary>The lesson's fixed wave of one kind.</summary>
    public void ManualSetSequence(EnemyType type, float stage, int wave) => m_WaveSystem?.ManualSetSequence(type, stage, wave);
}
