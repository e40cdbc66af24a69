/*
 * Per-kind strategies that hook into the basic one to add a trait. The cheetah adds speed on each
 * update and takes it back on thawing, while the gold keeper pays out from its health and death
 * setters. Each keeps its own running total, and ResetStrategy clears it for the next life.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>The hamster's strategy: its trait is in the kind.</summary>
public sealed class HamsterStrategy(Enemy enemy) : BasicEnemyStrategy(enemy);

/// <summary>The leader's strategy: its traits are its buff and aura.</summary>
public sealed class LeaderStrategy(Enemy enemy) : BasicEnemyStrategy(enemy);

/// <summary>Builds up speed as it runs, to 1.5 more, and loses it all when it thaws.</summary>
public sealed class CheetahStrateygy(Enemy enemy) : BasicEnemyStrategy(enemy)
{
    public float maxSpeedIntensify => 1.5f;

    public float speedIntensified { get; private set; }

    public override void StrategyUpdate()
    {
        base.StrategyUpdate();
        if (speedIntensified < maxSpeedIntensify)
        {
            // At 0.35 a second the full 1.5 takes about 4.3 seconds. The last step may land
            // slightly over the limit.
            float add = 0.35f * Time.DeltaTime;
            enemy.SpeedIntensify += add;
            speedIntensified += add;
        }
    }

    public override void UnFrost()
    {
        base.UnFrost();
        // Takes back only the speed gained here, leaving changes from other sources in place.
        enemy.SpeedIntensify -= speedIntensified;
        speedIntensified = 0;
    }

    public override void ResetStrategy(EnemyAttribute attribute, float intensify, float dmgResist)
    {
        base.ResetStrategy(attribute, intensify, dmgResist);
        speedIntensified = 0;
    }
}

/// <summary>Drops coins for every fiftieth of its health lost, and a perfect element when it dies.</summary>
public sealed class GoldKeeperStrategy(Enemy enemy) : BasicEnemyStrategy(enemy)
{
    public int gainCount { get; private set; } = 1;

    public float healthInterval => 0.02f;

    public override float CurrentHealth
    {
        get => base.CurrentHealth;
        set
        {
            base.CurrentHealth = value;
            // Counts whole 2% steps not yet paid. At 89% health with gainCount 1 it is (1 - 0.02 -
            // 0.89) / 0.02 = 4.5, so 4 are paid and gainCount becomes 5; the same health then
            // gives 0.5 and pays nothing. Healing never lowers gainCount, so regained health is
            // not paid for twice.
            int n = (int)((1 - (healthInterval * gainCount) - (currentHealth / MaxHealth)) / healthInterval);
            if (n > 0)
            {
                GainGold(n);
            }
        }
    }

    public override bool IsDie
    {
        get => base.IsDie;
        set
        {
            // Compared with the old flag before the base setter changes it, so setting death twice
            // rewards once.
            bool dies = value && !isDie;
            Vector3 at = ModelTrans?.Position ?? enemy.Node.Position;
            base.IsDie = value;
            if (dies)
            {
                GameRes.GainPerfectBattleTurn++;
                StaticData.GainPerfectEffect(new Vector2(at.X, at.Y), 1);
            }
        }
    }

    void GainGold(int n)
    {
        gainCount += n;
        // Coins per step grow with the wave up to 10: wave 10 gives 4, so 4 steps pay 16, and wave
        // 1 rounds down to 0.
        int each = Math.Min((int)MathF.Round(GameRes.CurrentWave * 0.4f, MidpointRounding.ToEven), 10);
        Vector3 at = ModelTrans?.Position ?? enemy.Node.Position;
        StaticData.GainMoneyEffect(new Vector2(at.X, at.Y), n * each);
        Sound.Instance?.PlayEffect("Sound_GoldKeeper");
    }

    public override void ResetStrategy(EnemyAttribute attribute, float intensify, float dmgResist)
    {
        // Set on both sides of the base reset: any health assigned in there passes through the
        // setter above, which needs a fresh count, and whatever it adds must not carry into the
        // new life.
        gainCount = 1;
        base.ResetStrategy(attribute, intensify, dmgResist);
        gainCount = 1;
    }
}
