using Amalgo.Board;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Slower by a tenth a stack, up to six stacks, for 3 s.</summary>
public sealed class SlowBuff : TimeBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.SlowDown;

    public override bool IsStackable => true;

    public override int MaxStacks => 6;

    public override float KeyValue => 0.1f;

    public override float BasicDuration => 3;

    public override void Affect(int stacks)
    {
        Target!.SpeedAdjust -= KeyValue * stacks;
        Target.HealthBar?.ShowIcon(1, true);
    }

    public override void End()
    {
        Target!.SpeedAdjust += KeyValue * CurrentStack;
        Target.HealthBar?.ShowIcon(1, false);
    }
}

/// <summary>A stackable damage-taken bonus for a time; its kinds differ in amount, cap, length and icon.</summary>
public abstract class IntensifyTimeBuff(EnemyBuffName name, int maxStacks, float duration, float perStack, int icon) : TimeBuff
{
    public override EnemyBuffName BuffName => name;

    public override bool IsStackable => true;

    public override int MaxStacks => maxStacks;

    public override float KeyValue => perStack;

    public override float BasicDuration => duration;

    public override void Affect(int stacks)
    {
        Target!.DamageStrategy.BuffDamageIntensify += KeyValue * stacks;
        if (icon >= 0)
        {
            Target.HealthBar?.ShowIcon(icon, true);
        }
    }

    public override void End()
    {
        Target!.DamageStrategy.BuffDamageIntensify -= KeyValue * CurrentStack;
        if (icon >= 0)
        {
            Target.HealthBar?.ShowIcon(icon, false);
        }
    }
}

public sealed class BreakIntensify() : IntensifyTimeBuff(EnemyBuffName.BreakIntensify, 2, 5, 0.5f, 2);

public sealed class DamageIntensifyBuff() : IntensifyTimeBuff(EnemyBuffName.DamageIntensify, 100, 3, 0.01f, -1);

/// <summary>Freezes last a hundredth longer a stack, for 3 s.</summary>
public sealed class SlowIntensify : TimeBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.SlowIntensify;

    public override bool IsStackable => true;

    public override int MaxStacks => 100;

    public override float KeyValue => 0.01f;

    public override float BasicDuration => 3;

    public override void Affect(int stacks) => Target!.DamageStrategy.FrostIntensify += KeyValue * stacks;

    public override void End() => Target!.DamageStrategy.FrostIntensify -= KeyValue * CurrentStack;
}

/// <summary>Each hit makes it take less damage for a while; the protection flows back slowly.</summary>
public sealed class LowStrikeBuff : TimeBuff
{
    float owed;

    public override EnemyBuffName BuffName => EnemyBuffName.RuleLowStrikeBuff;

    public override float KeyValue => 0.05f;

    public override float KeyValue2 => 0.2f;

    public override float BasicDuration => 9999;

    public override void OnHit()
    {
        Target!.DamageStrategy.BuffDamageIntensify -= KeyValue;
        owed += KeyValue;
    }

    public override void Tick(float delta)
    {
        if (owed > 0)
        {
            float back = KeyValue2 * delta;
            Target!.DamageStrategy.BuffDamageIntensify += back;
            owed -= back;
        }
    }
}

/// <summary>Every 30 s the enemy leaps 3 points forward.</summary>
public sealed class StrikeBuff : TimeBuff
{
    float timer;

    public override EnemyBuffName BuffName => EnemyBuffName.RuleStrikeBuff;

    public override float KeyValue => 30;

    public override float KeyValue2 => 3;

    public override float BasicDuration => 9999;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        timer += delta;
        if (timer > KeyValue && !IsFinished)
        {
            timer = 0;
            Target!.Flash(-(int)KeyValue2);
        }
    }
}

/// <summary>Every 25 s a weaker copy of the enemy joins the wave where it stands.</summary>
public sealed class AmountBuff : TimeBuff
{
    float timer;

    public override EnemyBuffName BuffName => EnemyBuffName.RuleAmountBuff;

    public override float KeyValue => 25;

    public override float BasicDuration => 9999;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        timer += delta;
        if (timer > KeyValue && !IsFinished)
        {
            timer = 0;
            Enemy e = Target!;
            if (GameRes.EnemyRemain < e.MaxAmount)
            {
                GameManager.Instance?.SpawnEnemy(e.EnemyType, e.PointIndex, e.Intensify * 0.5f * e.DamageStrategy.HealthPercent, e.DmgResist, BoardSystem.shortestPoints);
            }
        }
    }
}

/// <summary>Shortly after spawning (or on leaving earlier) a quarter-strength copy drops halfway down the rest of the path.</summary>
public sealed class AirborneBuff : TimeBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.RuleAirborneBuff;

    public override float BasicDuration => 0.1f;

    public override void End()
    {
        Enemy e = Target!;
        if (GameRes.EnemyRemain >= e.MaxAmount || GameManager.Instance is not { } gm)
        {
            return;
        }

        List<PathPoint> points = BoardSystem.shortestPoints;
        int index = Math.Min(e.PointIndex + ((points.Count - e.PointIndex) / 2), points.Count - 1);
        if (gm.SpawnEnemy(e.EnemyType, Math.Max(index, 0), e.Intensify * 0.25f, e.DmgResist, points) is { } copy)
        {
            copy.Buffable.RemoveBuff(EnemyBuffName.RuleAirborneBuff);
        }
    }
}

/// <summary>1.5 faster for 6 s; another while it runs only renews the time.</summary>
public sealed class SpeedUpBuff : TimeBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.SpeedUpBuff;

    public override float KeyValue => 1.5f;

    public override float BasicDuration => 6;

    public override void Affect(int stacks) => Target!.SpeedIntensify += KeyValue * stacks;

    public override void End() => Target!.SpeedIntensify -= KeyValue * CurrentStack;
}

/// <summary>Takes half again as much damage while frozen.</summary>
public sealed class WeekWhenFrostBuff : TimeBuff
{
    bool on;

    public override EnemyBuffName BuffName => EnemyBuffName.WeekWhenFrost;

    public override float KeyValue => 0.5f;

    public override float BasicDuration => 9999;

    public override void Tick(float delta)
    {
        DamageStrategy s = Target!.DamageStrategy;
        if (s.IsFrost && !on)
        {
            s.BuffDamageIntensify += KeyValue;
            on = true;
        }
        else if (!s.IsFrost && on)
        {
            s.BuffDamageIntensify -= KeyValue;
            on = false;
        }
    }

    public override void End()
    {
        if (on)
        {
            Target!.DamageStrategy.BuffDamageIntensify -= KeyValue;
            on = false;
        }
    }
}
