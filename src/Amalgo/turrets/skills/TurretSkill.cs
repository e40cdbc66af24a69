using System.Globalization;
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// A skill attached to a turret's stat model. Its hooks run at fixed points of the battle (attachment, landing, wave
/// start, every frame, each shot, each hit, thaw, range entry and exit, wave end); all of them do nothing here.
/// </summary>
public abstract class TurretSkill
{
    public virtual AmalgoTurretName EffectName => AmalgoTurretName.None;

    /// <summary>The owner; a skill belongs to one strategy at a time.</summary>
    public StrategyBase strategy { get; set; } = null!;

    public virtual string SkillName { get; set; } = "";

    public virtual string SkillDescription { get; set; } = "";

    public virtual string DisplayValue => "";

    public virtual string DisplayValue2 => "";

    public virtual string DisplayValue3 => "";

    public virtual string DisplayValue4 => "";

    public virtual string DisplayValue5 => "";

    public virtual float KeyValue { get; set; }

    public virtual float KeyValue2 { get; set; }

    public virtual float KeyValue3 { get; set; }

    public virtual ElementType IntensifyElement => ElementType.None;

    /// <summary>The bullet effect factor of the owner's next shot, for the hooks that run before a bullet has it.</summary>
    protected float TurretEffect => 1 + strategy.FinalBulletEffectIntensify;

    /// <summary>A number as players read it: up to seven significant digits, in the value colour.</summary>
    public static string Num(float value) => Colored(value.ToString("G7", CultureInfo.InvariantCulture));

    /// <summary>A rate as players read it: 0.15 shows as 15%.</summary>
    public static string Rate(float value) => Colored((value * 100).ToString("G7", CultureInfo.InvariantCulture) + "%");

    /// <summary>A translated word in the value colour.</summary>
    public static string Word(string key) => Colored(GameMultiLang.Text(key));

    public static string Colored(string text) => Element.Of(ElementType.None).Colorized(text);

    /// <summary>Seconds of game time left to tick.</summary>
    public float Duration { get; set; }

    /// <summary>A skill does not tick until a wave starts it.</summary>
    public bool IsFinish { get; set; } = true;

    public virtual void Composite()
    {
    }

    public virtual void Detect()
    {
    }

    public virtual void Build()
    {
    }

    public virtual void OnUnFrost()
    {
    }

    public virtual void Shoot(IDamage? target, Bullet bullet)
    {
    }

    public virtual void AfterShoot(Bullet bullet, IDamage? target)
    {
    }

    public virtual void PreHit(Bullet bullet)
    {
    }

    public virtual float Hit(float damage, IDamage target, Bullet bullet) => damage;

    public virtual void Splash(ConcreteContent content, Bullet bullet)
    {
    }

    public virtual void Draw()
    {
    }

    public virtual void Tick(float delta)
    {
        Duration -= delta;
        if (Duration <= 0)
        {
            IsFinish = true;
            TickEnd();
        }
    }

    public virtual void TickEnd()
    {
    }

    public virtual void StartTurn()
    {
    }

    public virtual void StartTurn2() => IsFinish = false;

    public virtual void StartTurn3()
    {
    }

    public virtual void EndTurn()
    {
        IsFinish = true;
        Duration = 0;
    }

    public virtual void OnEquip()
    {
    }

    public virtual void OnEquipped()
    {
    }

    public virtual void OnEnter(IDamage target)
    {
    }

    public virtual void OnExit(IDamage target)
    {
    }
}
