using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>Jumps a passing enemy 2k points back, once a wave.</summary>
public sealed class BlinkTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("BlinkTrap", node => Build<BlinkTrap>(node, "traps/hidden"));

    /// <summary>Points sent back at strength one.</summary>
    public const float Back = 2;

    public int Distance { get; private set; }

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        TrapContent passed = Passed(content);
        if (passed.BlinkedEnemy.Contains(enemy))
        {
            return;
        }

        enemy.PassedTraps.Add(passed);
        BlinkedEnemy.Add(enemy);
        Distance = (int)MathF.Round(Back * Strength(enemy), MidpointRounding.ToEven);
        enemy.DamageStrategy.TrapIntensify = 0;
        Spring(passed);
        BlinkHole.Spawn(enemy.Model?.Position ?? enemy.Node.Position);
        enemy.Flash(Distance);
    }
}

/// <summary>Pays 2k coins for each passing enemy, until it has paid 100 in the wave.</summary>
public sealed class BonusTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("BonusTrap", node => Build<BonusTrap>(node, "traps/hidden", upright: true));

    /// <summary>Coins for one passer at strength one.</summary>
    public const float Pay = 2;

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        TrapContent passed = Passed(content);
        if (passed.CoinGainThisTurn >= StaticData.BonusTrapMaxCoinPerTurn)
        {
            return;
        }

        int n = (int)MathF.Round(Pay * Strength(enemy), MidpointRounding.ToEven);
        passed.CoinAnalysis += n;
        passed.CoinGainThisTurn += n;
        Vector3 at = enemy.Model?.Position ?? enemy.Node.Position;
        StaticData.GainMoneyEffect(new Vector2(at.X, at.Y), n);
        enemy.DamageStrategy.TrapIntensify = 0;
        Spring(passed);
    }
}

/// <summary>Marks a passing enemy to take more damage for 3 cells.</summary>
public sealed class DamageMarkTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("DamageMarkTrap", node => Build<DamageMarkTrap>(node, "traps/hidden"));

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        int stacks = enemy.DamageStrategy.TrapIntensify + (int)TrapIntensify + 1;
        enemy.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.TileBaseDamageIntensify, stacks, false));
        Spring(Passed(content));
    }
}

/// <summary>Takes 12 % × k of the health the enemy has already lost, whatever its resistance.</summary>
public sealed class ExcutionTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("ExcutionTrap", node => Build<ExcutionTrap>(node, "traps/hidden", upright: true));

    /// <summary>The share of the lost health dealt at strength one.</summary>
    public const float LostShare = 0.12f;

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        DamageStrategy s = enemy.DamageStrategy;
        float amount = (s.MaxHealth - s.CurrentHealth) * LostShare * Strength(enemy) / (1 - s.HiddenResist);
        Vector3 at = enemy.Model?.Position ?? enemy.Node.Position;
        s.ApplyDamage(amount, out float real, null, false);
        StaticData.ShowJumpDamage(new Vector2(at.X, at.Y), (long)real, true);
        DamageAnalysis += (long)real;
        s.TrapIntensify = 0;
        Spring(Passed(content));
    }
}

/// <summary>Blows up under a passing enemy: everything close by loses 5 % × k of the passer's health.</summary>
public sealed class ExplosionTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("ExplosionTrap", node => Build<ExplosionTrap>(node, "traps/hidden"));

    /// <summary>The share of the passer's current health dealt at strength one.</summary>
    public const float HealthShare = 0.05f;

    public float sputteringRange { get; set; } = 0.5f;

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        TrapContent passed = Passed(content);
        Vector2 at = passed.Node.Position2;
        float amount = Strength(enemy) * HealthShare * enemy.DamageStrategy.CurrentHealth;
        using (StaticData.Overlap hits = StaticData.FillBuffer(at, sputteringRange, StaticData.EnemyLayerMask))
        {
            for (int i = 0; i < hits.BufferCount; i++)
            {
                if (hits.GetBuffer(i).Get<TargetPoint>()?.Enemy is { } target && !target.DamageStrategy.IsDie)
                {
                    target.DamageStrategy.ApplyDamage(amount, out float real, null, true);
                    DamageAnalysis += (int)real;
                }
            }
        }

        ParticalControl burst = ObjectPool.Required.Spawn(ParticalControl.Template);
        burst.Node.Position = new Vector3(at, -0.4f);
        burst.Play(MathF.Max(0.3f, 2 * sputteringRange), Color.Hex("#FF9A4D"), true, true, false);
        Sound.Instance?.PlayEffect("Sound_ExplosionTrap");
        enemy.DamageStrategy.TrapIntensify = 0;
        Spring(passed);
    }
}

/// <summary>Kinds with no effect of their own: they are recorded, and never dealt.</summary>
public sealed class FrostTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("FrostTrap", node => Build<FrostTrap>(node, "traps/hidden"));
}

public sealed class IceTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("IceTrap", node => Build<IceTrap>(node, "traps/hidden"));
}

public sealed class SlowArrowTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("SlowArrowTrap", node => Build<SlowArrowTrap>(node, "traps/hidden"));
}

/// <summary>Repeats the effect of the trap the enemy passed last, with that trap's strength, here.</summary>
public sealed class ImitateTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("ImitateTrap", node => Build<ImitateTrap>(node, "traps/hidden"));

    public override long DamageAnalysis { get => 0; set { } }

    public override int CoinAnalysis { get => 0; set { } }

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        TrapContent passed = Passed(content);
        int n = enemy.PassedTraps.Count;
        if (n < 1)
        {
            return;
        }

        if (n < count + 1)
        {
            Log.Warn("复制陷阱溢出");
            return;
        }

        TrapContent entry = enemy.PassedTraps[n - (count + 1)];
        if (entry != passed)
        {
            Spring(passed);
            entry.OnContentPass(enemy, passed, count + 1);
        }
    }
}

/// <summary>Marks a passing enemy: at the next trap it is stunned for each cell walked since.</summary>
public sealed class MarkTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("MarkTrap", node => Build<MarkTrap>(node, "traps/hidden", upright: true));

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        int stacks = enemy.DamageStrategy.TrapIntensify + (int)TrapIntensify + 1;
        enemy.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.TileCountStun, stacks, false));
        enemy.DamageStrategy.TrapIntensify = 0;
        Spring(Passed(content));
    }

    /// <summary>Granted by a technology card: landing it closes the offer.</summary>
    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (!IsSwitching && IsGrantedPlacement() && LevelManager.Instance?.CurrentLevel?.ModeType != ModeType.Challenge)
        {
            GameManager.Instance?.ConfirmTechSelect();
        }

        base.ContentLandedCheck(hit);
    }

    /// <summary>Taken back: the offer or the choice returns, and the technology that granted it is withdrawn.</summary>
    public override void UndoUnSwitching()
    {
        if (LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge)
        {
            base.UndoUnSwitching();
            GrantedBuilding.WithdrawTech();
            return;
        }

        GameManager.Instance?.TransitionToState(StateName.BuildingState);
        GameManager.Instance?.ShowTechSelect(true, false);
        GrantedBuilding.WithdrawTech();
        if (Node.ActiveSelf)
        {
            ObjectPool.Required.UnSpawn(this);
        }
    }
}

/// <summary>Strengthens the traps after it: the enemy carries its bonus to the next one that spends it.</summary>
public sealed class PromoteTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("PromoteTrap", node => Build<PromoteTrap>(node, "traps/hidden", upright: true));

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        enemy.DamageStrategy.TrapIntensify += (int)MathF.Round(TrapIntensify + 1, MidpointRounding.ToEven);
        Spring(Passed(content));
    }
}

/// <summary>Stuns a passing enemy, longer the more traps it has passed.</summary>
public sealed class StunTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("StunTrap", node => Build<StunTrap>(node, "traps/hidden"));

    /// <summary>Seconds of stun at strength one, and the seconds added for each trap passed before.</summary>
    public const float Stun = 0.5f, StunPerTrap = 0.2f;

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        enemy.DamageStrategy.StunTime += (((enemy.PassedTraps.Count - 1) * StunPerTrap) + Stun) * Strength(enemy);
        enemy.DamageStrategy.TrapIntensify = 0;
        Spring(Passed(content));
    }
}

/// <summary>A passing enemy takes 5 % × k more damage for the rest of its walk.</summary>
public sealed class WeakTrap : TrapContent
{
    public static new Template<TrapContent> Template { get; } = new("WeakTrap", node => Build<WeakTrap>(node, "traps/hidden"));

    /// <summary>Damage taken added for good at strength one.</summary>
    public const float Weaken = 0.05f;

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
        base.OnContentPass(enemy, content, count);
        enemy.DamageStrategy.ApplyBuffDmgIntensify(Strength(enemy) * Weaken);
        enemy.DamageStrategy.TrapIntensify = 0;
        Spring(Passed(content));
    }
}
