namespace Amalgo.Enemies;

/// <summary>
/// An enemy's buffs: time buffs ticked every frame, tile buffs at every cell centre. Ticks walk a reused copy of their
/// list, so buffs added or removed during a tick do not disturb it and nothing is allocated per frame.
/// </summary>
public sealed class BuffableEnemy : Component
{
    readonly List<TimeBuff> timeScratch = [];
    readonly List<TileBuff> tileScratch = [];

    public List<TileBuff> TileBuffs { get; } = [];

    public List<TimeBuff> TimeBuffs { get; } = [];

    public Enemy? Enemy { get; private set; }

    protected override void Awake() => Enemy = Node.Get<Enemy>();

    public void AddBuff(BuffInfo info)
    {
        if (Enemy is not { } enemy || EnemyBuffFactory.GetBuff(info.EnemyBuffName) is not { } buff)
        {
            return;
        }

        if (buff is TimeBuff time)
        {
            // Time buffs of one name always merge.
            for (int i = 0; i < TimeBuffs.Count; i++)
            {
                if (TimeBuffs[i].BuffName == time.BuffName)
                {
                    TimeBuffs[i].ApplyBuff(enemy, info.Stacks, info.IsAbnormal);
                    return;
                }
            }

            TimeBuffs.Add(time);
            time.ApplyBuff(enemy, info.Stacks, info.IsAbnormal);
            return;
        }

        var tile = (TileBuff)buff;
        if (!tile.IsStackable)
        {
            for (int i = 0; i < TileBuffs.Count; i++)
            {
                if (TileBuffs[i].BuffName == tile.BuffName)
                {
                    return;
                }
            }
        }

        TileBuffs.Add(tile);
        tile.ApplyBuff(enemy, info.Stacks, info.IsAbnormal);
    }

    public void TimeTick()
    {
        if (TimeBuffs.Count == 0)
        {
            return;
        }

        timeScratch.Clear();
        timeScratch.AddRange(TimeBuffs);
        float dt = Time.DeltaTime;
        for (int i = 0; i < timeScratch.Count; i++)
        {
            TimeBuff buff = timeScratch[i];
            buff.Tick(dt);
            if (buff.IsFinished)
            {
                TimeBuffs.Remove(buff);
            }
        }

        timeScratch.Clear();
    }

    /// <summary>At every cell centre, after the cell's own pass effect.</summary>
    public void TileTick()
    {
        if (TileBuffs.Count == 0)
        {
            return;
        }

        tileScratch.Clear();
        tileScratch.AddRange(TileBuffs);
        for (int i = 0; i < tileScratch.Count; i++)
        {
            TileBuff buff = tileScratch[i];
            buff.Tick(1);
            if (buff.IsFinished)
            {
                TileBuffs.Remove(buff);
            }
        }

        tileScratch.Clear();
    }

    public void OnHit()
    {
        for (int i = 0; i < TimeBuffs.Count; i++)
        {
            TimeBuffs[i].OnHit();
        }
    }

    /// <summary>Every buff ends; when the enemy returns to the pool.</summary>
    public void RemoveAllBuffs()
    {
        for (int i = 0; i < TimeBuffs.Count; i++)
        {
            TimeBuffs[i].End();
        }

        for (int i = 0; i < TileBuffs.Count; i++)
        {
            TileBuffs[i].End();
        }

        TimeBuffs.Clear();
        TileBuffs.Clear();
    }

    /// <summary>Removes the first time buff of that name, else the first tile buff, without ending it.</summary>
    public void RemoveBuff(EnemyBuffName name)
    {
        for (int i = 0; i < TimeBuffs.Count; i++)
        {
            if (TimeBuffs[i].BuffName == name)
            {
                TimeBuffs.RemoveAt(i);
                return;
            }
        }

        for (int i = 0; i < TileBuffs.Count; i++)
        {
            if (TileBuffs[i].BuffName == name)
            {
                TileBuffs.RemoveAt(i);
                return;
            }
        }
    }
}
