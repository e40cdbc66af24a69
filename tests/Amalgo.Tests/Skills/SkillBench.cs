using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Skills;

/// <summary>
/// A turret on the board standing in for a composite: a hand-made kind whose stat model skills are attached to, a
/// bullet of its own to fire by hand, and targets whose frost, health and path are set by the test.
/// </summary>
public sealed class SkillBench : IDisposable
{
    SkillBench(TurretField field, ElementTurret turret)
    {
        Field = field;
        Turret = turret;
    }

    public TurretField Field { get; }

    public ElementTurret Turret { get; }

    public StrategyBase S => Turret.Strategy!;

    public static SkillBench Start(AmalgoTurretName kind = AmalgoTurretName.Sniper, RangeType range = RangeType.Circle, int rare = 1, float speed = 2)
    {
        TurretField field = TurretField.Start();
        TurretSkillFactory.Release();
        var attribute = new TurretAttribute
        {
            Name = "TESTTURRET",
            StrategyType = StrategyType.Composite,
            RangeType = range,
            element = ElementType.GOLD,
            Bullet = "GoldBullet",
            BulletSpeed = 20,
            Rare = rare,
            AmalgoName = kind,
            TurretLevels = [new TurretInfo { AttackDamage = 10, AttackSpeed = speed, AttackRange = 3 }],
        };
        return new SkillBench(field, field.Land(attribute, 1, 0, 0));
    }

    public T Add<T>(T skill)
        where T : TurretSkill
    {
        switch (skill)
        {
            case ElementSkill e:
                e.Elements = e.InitElements;
                S.AddElementSkill(e);
                break;
            case GlobalSkill g:
                S.AddGlobalSkill(g);
                break;
        }

        return skill;
    }

    public ElementSkill Recipe(params int[] codes)
    {
        ElementSkill skill = TurretSkillFactory.GetElementSkill([.. codes])!;
        S.AddElementSkill(skill);
        return skill;
    }

    public void StartWave()
    {
        S.StartTurnSkills();
        S.StartTurnSkill2();
        S.StartTurnSkill3();
    }

    public void EndWave() => S.ClearTurnIntensify();

    /// <summary>A bullet of the turret, aimed at a point, carrying an effect factor; not fired.</summary>
    public Bullet Bullet(float effect = 1, float distance = 1)
    {
        Bullet b = ObjectPool.Required.Spawn(BulletTemplates.Default);
        b.turretParent = Turret;
        b.TargetPos = Turret.Node.Position2 + new Vector2(0, distance);
        b.BulletEffectIntensify = effect - 1;

        // A pooled bullet keeps the last shot's values until it takes the turret's: start from none.
        b.criticalPercentage = 0;
        b.sputteringRange = 0;
        b.bulletDamageIntensify = 0;
        b.damageAdjust = 1;
        b.isCritical = false;
        b.Node.SetActive(false);
        return b;
    }

    /// <summary>The shooting hooks of one shot at distance from the turret, as the bullet runs them.</summary>
    public Bullet Shoot(IDamage? target = null, float distance = 1)
    {
        Bullet b = Bullet(distance: distance);
        for (int i = 0; i < S.TurretSkills.Count; i++)
        {
            S.TurretSkills[i].Shoot(target, b);
        }

        for (int i = 0; i < S.GlobalSkills.Count; i++)
        {
            S.GlobalSkills[i].Shoot(target, b);
        }

        // The values a fired bullet takes from its turret between the two stages.
        b.bulletEffectIntensify = S.FinalBulletEffectIntensify;
        b.bulletDamageIntensify = S.FinalBulletDamageIntensify;
        b.criticalPercentage = S.FinalCriticalPercentage;
        b.sputteringRange = S.FinalSplashRange;
        for (int i = 0; i < S.TurretSkills.Count; i++)
        {
            S.TurretSkills[i].AfterShoot(b, target);
        }

        for (int i = 0; i < S.GlobalSkills.Count; i++)
        {
            S.GlobalSkills[i].AfterShoot(b, target);
        }

        return b;
    }

    public void Tick(float seconds, float step = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step)
        {
            S.TickSkills(step);
        }
    }

    public void Dispose() => Field.Dispose();
}

/// <summary>A target whose frost, health and path are set by hand; it remembers the buffs it was given.</summary>
public sealed class Target : IDamage
{
    public Target(float health = 100, float maxFrost = 1000)
    {
        Strategy = new TargetStrategy(this) { MaxHealth = health, MaxFrost = maxFrost };
        DamageStrategy = Strategy;
    }

    public TargetStrategy Strategy { get; }

    public Collider2D TargetCollider { get; set; } = null!;

    public SpriteRenderer? gfxSprite { get; set; }

    public DamageStrategy DamageStrategy { get; set; }

    public HealthBar_Sprie? HealthBar { get; set; }
}

public sealed class TargetStrategy(IDamage owner) : DamageStrategy(owner)
{
    public bool Frozen { get; set; }

    public float Progress { get; set; }

    public int Index { get; set; }

    public List<BuffInfo> Buffs { get; } = [];

    public override bool IsFrost => Frozen;

    public override float PathProgress => Progress;

    public override int PathIndex => Index;

    public override void ApplyBuff(BuffInfo info) => Buffs.Add(info);
}
