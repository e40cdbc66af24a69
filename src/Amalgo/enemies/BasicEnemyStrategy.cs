/*
 * Adds to the damage model what an enemy needs: frost that builds up to a freeze, the thaw, a stun
 * countdown, path progress and a single death signal. Frost arrives through the CurrentFrost
 * setter, which calls FrostEnemy at the threshold; StrategyUpdate then runs the timers down and
 * calls UnFrost. FrostTime and UnfrostableTime are raised together and must stay in step, because
 * the protection after a thaw is the difference between them.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// The strategy of every enemy: frost gathers until it freezes, the enemy thaws 0.2 s early, and for 3 s after a thaw
/// it gathers no frost. Buff requests go to its buff holder.
/// </summary>
public class BasicEnemyStrategy(Enemy enemy) : DamageStrategy(enemy)
{
    float currentFrost;

    public Enemy enemy { get; } = enemy;

    /// <summary>Frost is ignored while above 0.</summary>
    public float UnfrostableTime { get; set; }

    public FrostEffect? m_FrostEffect { get; private set; }

    public override bool IsEnemy => true;

    public override bool IsFrost => FrostTime > 0;

    public override float PathProgress => enemy.PathPoints.Count == 0 ? 0 : enemy.PointIndex / (float)enemy.PathPoints.Count;

    public override int PathIndex => enemy.PointIndex;

    public override float CurrentFrost
    {
        get => currentFrost;
        set
        {
            // Every write is dropped during protection, resets to 0 included.
            if (UnfrostableTime > 0)
            {
                return;
            }

            currentFrost = value;
            if (currentFrost >= MaxFrost && enemy.Node.ActiveInHierarchy)
            {
                currentFrost = 0;
                // With a base time of 2, intensify 0.5 and resist 0.2, the freeze lasts 2 * 1.3 =
                // 2.6 s.
                FrostEnemy(GameRes.EnemyFrostTime * (FrostIntensify + 1 - GameRes.EnemyFrostResist));
            }

            enemy.HealthBar?.FrostAmount = currentFrost / MaxFrost;
        }
    }

    public override float FrostIntensify
    {
        get => frostIntensify;
        set
        {
            frostIntensify = value;
            enemy.HealthBar?.FrostIntensify = value;
        }
    }

    public override float BuffDamageIntensify
    {
        get => buffDamageIntensify;
        set
        {
            buffDamageIntensify = value;
            enemy.HealthBar?.DamageIntensify = value;
        }
    }

    public override bool IsDie
    {
        get => isDie;
        set
        {
            // Death is signalled once, however many times it is declared.
            bool dies = value && !isDie;
            // Stored before OnDie runs, so declaring death again from there signals nothing.
            isDie = value;
            if (dies)
            {
                UnFrost();
                enemy.OnDie();
            }
        }
    }

    public override void ApplyDamage(float amount, out float realDamage, object? bullet, bool acceptIntensify)
    {
        base.ApplyDamage(amount, out realDamage, bullet, acceptIntensify);
        // Runs after the damage is applied, even when the hit was fatal.
        enemy.Buffable.OnHit();
    }

    public override void ApplyBuff(BuffInfo info) => enemy.Buffable.AddBuff(info);

    public override void ResetStrategy(EnemyAttribute attribute, float intensify, float dmgResist)
    {
        base.ResetStrategy(attribute, intensify, dmgResist);
        float w = GameRes.CurrentWave;
        // The threshold grows faster than the wave number: at wave 10 it is (1.5 * 10) + 1 = 16
        // times the attribute. The float w keeps w / 20 from being an integer division.
        MaxFrost = attribute.Frost * ((((w / 20) + 1) * w) + 1);
        TrapIntensify = 0;
        // Must be cleared before CurrentFrost, whose setter would otherwise ignore the 0.
        UnfrostableTime = 0;
        CurrentFrost = 0;
        StunTime = 0;
        FrostTime = 0;
    }

    public virtual void FrostEnemy(float time)
    {
        FrostEffect frost = StaticData.FrostEffect(ModelTrans?.Position ?? enemy.Node.Position);
        frost.Node.LocalScale = new Vector3(0.85f, 0.85f, 1);
        FrostTime += time;
        m_FrostEffect = frost;
        // Covers the freeze itself plus 3 s: a freeze of 2 s gives 5 s.
        UnfrostableTime += time + 3;
    }

    public override void StrategyUpdate()
    {
        float dt = Time.DeltaTime;
        if (FrostTime > 0)
        {
            FrostTime -= dt;
            if (FrostTime <= 0.2f)
            {
                UnFrost();
            }
        }

        if (StunTime > 0)
        {
            StunTime -= dt;
        }

        if (UnfrostableTime > 0)
        {
            UnfrostableTime -= dt;
        }
    }

    /// <summary>The shell breaks; the time not spent frozen is taken from the protected window.</summary>
    public override void UnFrost()
    {
        // Without a shell nothing changes, so the IsDie setter can call this for an enemy that is
        // not frozen.
        if (m_FrostEffect is not { } frost)
        {
            return;
        }

        frost.Broke();
        m_FrostEffect = null;
        // Thawing with 0.2 s left turns 3.2 s of protection into 3 s. FrostTime must be subtracted
        // before it is zeroed.
        UnfrostableTime -= FrostTime;
        FrostTime = 0;
    }
}
