/*
 * Raises a strategy's turn modifiers for a limited time. ApplyBuff, called by BuffableTurret for a
 * new buff or one already held, sets the time and passes the newly gained stacks to Affect. Tick
 * counts the time down and calls End, which takes back what the stacks added. IsFinished then
 * tells BuffableTurret to drop the buff.
 */
namespace Amalgo.Turrets;

public enum TurretBuffName
{
    FirerateBuff = 0,
    DamageBonusBuff = 1,
    BasicCritBuff = 2,
}

/// <summary>A request to put a buff on a turret.</summary>
public readonly record struct TurretBuffInfo(TurretBuffName BuffName, int Stacks, float Duration);

/// <summary>A timed, stacking bonus of a turret; its effects are per-wave modifiers.</summary>
public abstract class TurretBuff
{
    public bool IsFinished { get; protected set; }

    public abstract TurretBuffName TBuffName { get; }

    public virtual float KeyValue => 0;

    public virtual float KeyValue2 => 0;

    public virtual int MaxStacks => 1;

    public int CurrentStack { get; protected set; }

    public float Duration { get; protected set; }

    public StrategyBase TStrategy { get; protected set; } = null!;

    public int addStacks { get; protected set; }

    /// <summary>The remaining time is replaced, the stacks added up to the maximum.</summary>
    public void ApplyBuff(StrategyBase strategy, int stacks, float duration)
    {
        // Set before Affect, which writes its modifier through it.
        TStrategy = strategy;
        Duration = duration;
        // Only the stacks that still fit are passed on, so earlier ones are not counted twice: a
        // DamageBonusBuff at 3 of 4 stacks, asked for 2, gains 1 and adds 0.25. At the maximum,
        // just the time is renewed.
        addStacks = Math.Min(stacks, MaxStacks - CurrentStack);
        CurrentStack += addStacks;
        Affect(addStacks);
    }

    public abstract void Affect(int stacks);

    public virtual void Tick(float delta)
    {
        Duration -= delta;
        // A buff applied with a duration of zero ends at its first tick.
        if (Duration <= 0)
        {
            End();
            IsFinished = true;
        }
    }

    public abstract void End();
}

public sealed class FirerateBuff : TurretBuff
{
    public override TurretBuffName TBuffName => TurretBuffName.FirerateBuff;

    public override int MaxStacks => 10;

    public override float KeyValue => 0.05f;

    public override void Affect(int stacks) => TStrategy.turnSpeedIntensify += KeyValue * stacks;

    public override void End() => TStrategy.turnSpeedIntensify -= KeyValue * CurrentStack;
}

public sealed class DamageBonusBuff : TurretBuff
{
    public override TurretBuffName TBuffName => TurretBuffName.DamageBonusBuff;

    public override int MaxStacks => 4;

    public override float KeyValue => 0.25f;

    public override void Affect(int stacks) => TStrategy.turnFixDamageBonus += KeyValue * stacks;

    /// <summary>
    /// CurrentStack is the sum of the stacks given to Affect, so one subtraction undoes them
    /// together: 4 stacks take back 1.0.
    /// </summary>
    public override void End() => TStrategy.turnFixDamageBonus -= KeyValue * CurrentStack;
}

public sealed class BasicCritBuff : TurretBuff
{
    public override TurretBuffName TBuffName => TurretBuffName.BasicCritBuff;

    public override int MaxStacks => 10;

    public override float KeyValue => 0.05f;

    public override void Affect(int stacks) => TStrategy.turnFixCriticalRate += KeyValue * stacks;

    public override void End() => TStrategy.turnFixCriticalRate -= KeyValue * CurrentStack;
}
