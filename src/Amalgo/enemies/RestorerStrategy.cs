namespace Amalgo.Enemies;

/// <summary>Regenerates 5 % of its maximum health a second once 2 s have passed without a hit.</summary>
public class RestorerStrategy(Enemy enemy) : BasicEnemyStrategy(enemy)
{
    /// <summary>Seconds without a hit before the repair starts, and the share of health it mends a second.</summary>
    public const float Wait = 2, Heal = 0.05f;

    public float damagedCounter { get; private set; }

    public override void ApplyDamage(float amount, out float realDamage, object? bullet, bool acceptIntensify)
    {
        damagedCounter = 0;
        base.ApplyDamage(amount, out realDamage, bullet, acceptIntensify);
    }

    public override void StrategyUpdate()
    {
        base.StrategyUpdate();
        damagedCounter += Time.DeltaTime;
        if (damagedCounter > Wait)
        {
            CurrentHealth += MaxHealth * Heal * Time.DeltaTime;
        }
    }
}
