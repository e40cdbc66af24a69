namespace Amalgo.Enemies;

/// <summary>A small effect on one enemy for a time or for a number of path cells.</summary>
public abstract class EnemyBuff
{
    public bool IsFinished { get; set; }

    public int CurrentStack { get; set; }

    public float Duration { get; set; }

    public bool IsAbnormal { get; set; }

    public Enemy? Target { get; set; }

    public abstract EnemyBuffName BuffName { get; }

    public abstract bool IsTimeBase { get; }

    public virtual bool IsStackable => false;

    public virtual int MaxStacks => 1;

    public virtual float KeyValue => 0;

    public virtual float KeyValue2 => 0;

    /// <summary>Seconds for a time buff, cells for a tile buff.</summary>
    public virtual float BasicDuration => 0;

    public virtual void ApplyBuff(Enemy target, int stacks, bool isAbnormal)
    {
        Target = target;
        IsAbnormal = isAbnormal;
    }

    public virtual void Affect(int stacks)
    {
    }

    public virtual void Tick(float delta)
    {
    }

    public virtual void OnHit()
    {
    }

    public virtual void End()
    {
    }
}

/// <summary>A buff counted in seconds; a re-application renews the full duration and adds stacks up to the maximum.</summary>
public abstract class TimeBuff : EnemyBuff
{
    public int addStacks { get; protected set; }

    public override bool IsTimeBase => true;

    public override void ApplyBuff(Enemy target, int stacks, bool isAbnormal)
    {
        base.ApplyBuff(target, stacks, isAbnormal);
        Duration = BasicDuration;
        int added = Math.Max(Math.Min(stacks, MaxStacks - CurrentStack), 0);
        CurrentStack += added;
        addStacks = added;
        Affect(added);
    }

    public override void Tick(float delta)
    {
        Duration -= delta;
        if (Duration <= 0)
        {
            End();
            IsFinished = true;
        }
    }
}

/// <summary>A buff counted in path cells.</summary>
public abstract class TileBuff : EnemyBuff
{
    public int TileCount { get; set; }

    public int PrivateStacks { get; protected set; }

    public override bool IsTimeBase => false;

    public override void ApplyBuff(Enemy target, int stacks, bool isAbnormal)
    {
        base.ApplyBuff(target, stacks, isAbnormal);
        TileCount = (int)BasicDuration;
        PrivateStacks = stacks;
        Affect(stacks);
    }

    public override void Tick(float delta)
    {
        TileCount -= (int)delta;
        if (TileCount <= 0)
        {
            End();
            IsFinished = true;
        }
    }
}
