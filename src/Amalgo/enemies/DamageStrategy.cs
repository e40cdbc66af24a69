using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>
/// The health, frost and damage-intensify model of something that can be hit: every hit, from bullets, traps and
/// skills, goes through it.
/// </summary>
public class DamageStrategy(IDamage owner)
{
    float currentHealth;
    float maxHealth = 1;

    public IDamage damageTarget { get; } = owner;

    /// <summary>Damage resistance of waves past the last wave set: a hit removes only the rest of its damage.</summary>
    public float HiddenResist { get; set; }

    public virtual float CurrentFrost { get; set; }

    public virtual float MaxFrost { get; set; } = 1;

    public float StunTime { get; set; }

    public virtual float FrostTime { get; set; }

    public virtual bool IsFrost => FrostTime > 0;

    public bool IsStun => StunTime > 0;

    public bool IsControlled => IsFrost || IsStun;

    public virtual bool IsDie { get; set; }

    public bool InVisible { get; set; }

    /// <summary>The sum of damage-intensify changes; 0 is normal damage.</summary>
    public virtual float BuffDamageIntensify { get; set; }

    /// <summary>Damage can be cut to a tenth at most.</summary>
    public virtual float DamageIntensify => Math.Max(0.1f, 1 + BuffDamageIntensify);

    public virtual float CurrentHealth
    {
        get => currentHealth;
        set
        {
            if (value < 0)
            {
                currentHealth = 0;
                if (!IsDie)
                {
                    IsDie = true;
                }

                return;
            }

            currentHealth = Math.Min(MaxHealth, value);
            if (currentHealth <= 0 && !IsDie)
            {
                IsDie = true;
            }
        }
    }

    /// <summary>Setting it heals fully.</summary>
    public virtual float MaxHealth
    {
        get => maxHealth;
        set
        {
            maxHealth = value;
            CurrentHealth = value;
        }
    }

    public float HealthPercent => CurrentHealth / MaxHealth;

    public void ApplyBuffDmgIntensify(float value) => BuffDamageIntensify += value;

    /// <summary>realDamage, before the resistance, is what hits count and show.</summary>
    public virtual void ApplyDamage(float amount, out float realDamage, Bullet? bullet, bool acceptIntensify)
    {
        float factor = acceptIntensify ? DamageIntensify : 1;
        realDamage = factor * amount * (InVisible ? 0.25f : 1);
        CurrentHealth -= realDamage * (1 - HiddenResist);
    }

    public virtual void ApplyFrost(float value) => CurrentFrost += value;

    public virtual void StrategyUpdate()
    {
    }

    public virtual void UnFrost()
    {
    }
}
