using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>
/// Counts the cells walked from the mark to the next trap, and at that trap stuns for 0.15 s a stack for each of them.
/// </summary>
public sealed class TileCountStunBuff : TileBuff
{
    int count;

    public override EnemyBuffName BuffName => EnemyBuffName.TileCountStun;

    public override bool IsStackable => true;

    public override float KeyValue => 0.15f;

    public override float BasicDuration => 999;

    public override void Affect(int stacks) => count = 0;

    public override void Tick(float delta)
    {
        if (count <= 0)
        {
            count = 1;
        }
        else if (Target!.CurrentTile is Board.GameTile { HasContent: true } tile && tile.Content.ContentType == GameTileContentType.Trap)
        {
            End();
            IsFinished = true;
        }
        else
        {
            count++;
        }
    }

    public override void End() => Target!.DamageStrategy.StunTime += KeyValue * PrivateStacks * count;
}

/// <summary>Takes 35 % more damage a stack for 3 cells.</summary>
public sealed class TileBaseDamageIntensify : TileBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.TileBaseDamageIntensify;

    public override bool IsStackable => true;

    public override float KeyValue => 0.35f;

    public override float BasicDuration => 3;

    public override void Affect(int stacks)
    {
        Target!.DamageStrategy.BuffDamageIntensify += KeyValue * stacks;
        Target.HealthBar?.ShowIcon(0, true);
    }

    public override void End()
    {
        Target!.DamageStrategy.BuffDamageIntensify -= KeyValue * PrivateStacks;
        Target.HealthBar?.ShowIcon(0, false);
    }
}

/// <summary>Double damage for its first 30 cells.</summary>
public sealed class TinyMapBuff : TileBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.TinyMap;

    public override float KeyValue => 1;

    public override float BasicDuration => 30;

    public override void Affect(int stacks) => Target!.DamageStrategy.BuffDamageIntensify += KeyValue;

    public override void End() => Target!.DamageStrategy.BuffDamageIntensify -= KeyValue;
}

/// <summary>Each cell walked adds 1 % damage taken, up to double.</summary>
public sealed class LongMapBuff : TileBuff
{
    const float MaxValue = 1;
    float sum;

    public override EnemyBuffName BuffName => EnemyBuffName.LongMap;

    public override float KeyValue => 0.01f;

    public override float KeyValue2 => 0.2f;

    public override float BasicDuration => 999;

    public override void Tick(float delta)
    {
        if (sum < MaxValue)
        {
            sum += KeyValue;
            Target!.DamageStrategy.BuffDamageIntensify += KeyValue;
        }
    }
}

/// <summary>Past half of the path it heals 30 % of the health it has lost, once.</summary>
public sealed class RestoreBuff : TileBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.RuleRestoreBuff;

    public override float KeyValue => 0.3f;

    public override float BasicDuration => 999;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        if (!IsFinished && Target!.DamageStrategy.PathProgress > 0.5f)
        {
            End();
            IsFinished = true;
        }
    }

    public override void End()
    {
        DamageStrategy s = Target!.DamageStrategy;
        if (!s.IsDie)
        {
            s.CurrentHealth += (s.MaxHealth - s.CurrentHealth) * KeyValue;
        }
    }
}

/// <summary>Half a cell a second faster until it leaves the battle.</summary>
public sealed class RuleFastBuff : TileBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.RuleFastBuff;

    public override float KeyValue => 0.5f;

    public override float BasicDuration => 999;

    public override void Affect(int stacks) => Target!.SpeedIntensify += KeyValue;
}

/// <summary>
/// Unseen, so hits do a quarter of their damage, except while a composite turret stands within 3 of the last cell
/// centre it passed.
/// </summary>
public sealed class InvisibleBuff : TileBuff
{
    /// <summary>Cells within which a composite turret sees the enemy.</summary>
    public const float Radius = 3;
    float counter;

    public override EnemyBuffName BuffName => EnemyBuffName.Invisible;

    public override float KeyValue => 0.25f;

    public override float BasicDuration => 999;

    public override void Affect(int stacks) => Target!.DamageStrategy.InVisible = true;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        counter += 1;
        if (counter <= KeyValue)
        {
            return;
        }

        counter = 0;
        Enemy e = Target!;
        bool seen = false;
        using (StaticData.Overlap hits = StaticData.FillBuffer(e.Node.Position2, Radius, StaticData.TurretLayerMask))
        {
            for (int i = 0; i < hits.BufferCount && i < 10; i++)
            {
                if (hits.GetBuffer(i).Get<ConcreteContent>() is { ContentType: GameTileContentType.AmalgoTurret })
                {
                    seen = true;
                    break;
                }
            }
        }

        if (e.DamageStrategy.InVisible == seen)
        {
            e.DamageStrategy.InVisible = !seen;
        }
    }
}

/// <summary>Takes a tenth of the damage at first and a twentieth more with each cell, to full damage after 20 cells.</summary>
public sealed class TileDamageResistBuff : TileBuff
{
    const int Steps = 20;
    int stepsLeft;

    public override EnemyBuffName BuffName => EnemyBuffName.TileDamageResistBuff;

    public override float KeyValue => 1;

    public override float KeyValue2 => 0.05f;

    public override float BasicDuration => 20;

    public override void Affect(int stacks)
    {
        stepsLeft = Steps;
        Target!.DamageStrategy.BuffDamageIntensify -= KeyValue;
    }

    // Counted in whole steps, so that the twentieth gives back exactly what is left.
    public override void Tick(float delta)
    {
        if (stepsLeft <= 0)
        {
            return;
        }

        stepsLeft--;
        Target!.DamageStrategy.BuffDamageIntensify += stepsLeft == 0 ? KeyValue - (KeyValue2 * (Steps - 1)) : KeyValue2;
    }
}

/// <summary>Heals 1 % of its maximum health at every cell.</summary>
public sealed class TileRecover : TileBuff
{
    public override EnemyBuffName BuffName => EnemyBuffName.TileRecover;

    public override float KeyValue => 0.01f;

    public override float BasicDuration => 999;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        DamageStrategy s = Target!.DamageStrategy;
        if (!s.IsDie)
        {
            s.CurrentHealth += s.MaxHealth * KeyValue;
        }
    }
}
