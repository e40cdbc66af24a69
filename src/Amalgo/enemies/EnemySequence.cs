using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Enemies;

/// <summary>One kind in one wave: its enemies spawn one after another at the start of the path.</summary>
public sealed class EnemySequence
{
    public EnemySequence(EnemyType type, float intensify, int amount, float coolDown, bool isBoss, int wave, float dmgResist)
    {
        EnemyType = type;
        Intensify = intensify;
        Amount = amount;
        CoolDown = coolDown;
        IsBoss = isBoss;
        Wave = wave;
        DmgResist = dmgResist;
        count = amount;
    }

    public EnemyType EnemyType { get; }

    /// <summary>The health multiplier of every enemy it spawns.</summary>
    public float Intensify { get; }

    public int Amount { get; }

    /// <summary>Seconds between two spawns.</summary>
    public float CoolDown { get; }

    public bool IsBoss { get; }

    /// <summary>The 0-based wave it was made for.</summary>
    public int Wave { get; }

    public float DmgResist { get; }

    public float SpawnTimer { get; set; }

    /// <summary>Enemies still to spawn.</summary>
    public int count { get; set; }

    /// <summary>The first spawn needs no wait.</summary>
    public bool first { get; set; } = true;

    /// <summary>The wait in force.</summary>
    public float coolDown { get; private set; }

    public static EnemySequence FromSaved(EnemySequenceData d) =>
        new(d.EnemyType, d.Intensify, d.Amount, d.CoolDown, d.IsBoss, d.Wave, d.DmgResist);

    public EnemySequenceData ToSaved() => new()
    {
        EnemyType = EnemyType,
        Amount = Amount,
        CoolDown = CoolDown,
        Intensify = Intensify,
        IsBoss = IsBoss,
        Wave = Wave,
        DmgResist = DmgResist,
    };

    /// <summary>One frame of spawning; false once every enemy of it has spawned.</summary>
    public bool Progress()
    {
        SpawnTimer += Time.DeltaTime;
        if (count <= 0)
        {
            first = true;
            return false;
        }

        coolDown = first ? 0 : CoolDown;
        first = false;
        if (SpawnTimer >= coolDown)
        {
            SpawnTimer = 0;
            count--;
            GameManager.Instance?.SpawnEnemy(EnemyType, 0, Intensify, DmgResist, BoardSystem.shortestPoints);
        }

        return true;
    }
}
