using Amalgo.Data;

namespace Amalgo.Enemies;

/// <summary>
/// The health, frost, stun and damage-intensify model of something that can be hit. Bullets, traps, skills and buffs
/// act only through it.
/// </summary>
public class DamageStrategy(IDamage owner)
{
    protected float currentHealth;
    protected float maxHealth = 1;
    protected bool isDie;
    protected int trapIntensify;
    protected float frostIntensify;
    protected bool inVisible;
    protected float buffDamageIntensify;
    Tween? fade;

    public IDamage damageTarget { get; } = owner;

    /// <summary>Where frost visuals and pick-ups appear.</summary>
    public Node? ModelTrans { get; set; }

    /// <summary>Resistance of waves past the last wave set: a hit removes only the rest of its damage from health.</summary>
    public float HiddenResist { get; set; }

    public virtual float CurrentFrost { get; set; }

    public virtual float MaxFrost { get; set; } = 1;

    public virtual float PathProgress => 0;

    public virtual int PathIndex => 0;

    /// <summary>Written directly by traps and buffs; stunned while above 0.</summary>
    public float StunTime { get; set; }

    public virtual bool IsStun => StunTime > 0;

    public virtual float FrostTime { get; set; }

    public virtual bool IsFrost => false;

    /// <summary>Extra length of freezes: 1 is +100 %.</summary>
    public virtual float FrostIntensify
    {
        get => frostIntensify;
        set => frostIntensify = value;
    }

    public virtual int TrapIntensify
    {
        get => trapIntensify;
        set => trapIntensify = value;
    }

    public virtual bool IsDie
    {
        get => isDie;
        set => isDie = value;
    }

    public virtual bool IsEnemy => false;

    /// <summary>Damage can be cut to a tenth at most.</summary>
    public virtual float DamageIntensify => MathF.Max(0.1f, 1 + BuffDamageIntensify);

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
            }
            else
            {
                currentHealth = MathF.Min(MaxHealth, value);
                if (currentHealth <= 0 && !IsDie)
                {
                    IsDie = true;
                }
            }

            damageTarget.HealthBar?.FillAmount = currentHealth / MaxHealth;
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

    /// <summary>The sum of damage-intensify changes from buffs, traps and abilities; 0 is normal damage.</summary>
    public virtual float BuffDamageIntensify
    {
        get => buffDamageIntensify;
        set => buffDamageIntensify = value;
    }

    public bool IsControlled => IsFrost || IsStun;

    /// <summary>The share of a hit's damage that an unseen enemy takes.</summary>
    public const float UnseenShare = 0.25f;

    /// <summary>Hits do a quarter of their damage and the picture shows faintly.</summary>
    public bool InVisible
    {
        get => inVisible;
        set
        {
            inVisible = value;
            GFXFade(true);
        }
    }

    public float MaxTransparentValue => inVisible ? 0.3f : 1;

    public float HealthPercent => CurrentHealth / MaxHealth;

    public virtual void ApplyBuffDmgIntensify(float value) => BuffDamageIntensify += value;

    /// <summary>
    /// realDamage, before the resistance, is what hits count and show. The bullet is passed through for the kinds; the
    /// base does not read it.
    /// </summary>
    public virtual void ApplyDamage(float amount, out float realDamage, object? bullet, bool acceptIntensify)
    {
        float factor = acceptIntensify ? DamageIntensify : 1;
        realDamage = factor * amount * (inVisible ? UnseenShare : 1);
        CurrentHealth -= realDamage * (1 - HiddenResist);
    }

    public virtual void ApplyBuff(BuffInfo info)
    {
    }

    /// <summary>At each spawn: alive, full health, no resistance beyond the wave's, no intensify.</summary>
    public virtual void ResetStrategy(EnemyAttribute attribute, float intensify, float dmgResist)
    {
        IsDie = false;
        MaxHealth = MathF.Max(attribute.Health * intensify, 1);
        HiddenResist = dmgResist;
        inVisible = false;
        GFXFade(true);
        BuffDamageIntensify = 0;
        FrostIntensify = 0;
    }

    public virtual void StrategyUpdate()
    {
    }

    public virtual void ApplyFrost(float value) => CurrentFrost += value;

    public virtual void UnFrost()
    {
    }

    /// <summary>Fades the picture in (to its visible alpha) or out over 0.5 s.</summary>
    public void GFXFade(bool show)
    {
        if (damageTarget.gfxSprite is not { } sprite || !sprite.Node.ActiveInHierarchy)
        {
            return;
        }

        fade?.Kill();
        fade = sprite.ColorTo(Color.White.WithAlpha(show ? MaxTransparentValue : 0), 0.5f);
    }
}
