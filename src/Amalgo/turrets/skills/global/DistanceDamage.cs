using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>+100% damage bonus while the last shot went to a target on the chosen side of five cells.</summary>
public abstract class DistanceDamageSkill : GlobalSkill
{
    public const float Distance = 5;

    public override float KeyValue => 1;

    public bool intensify { get; private set; }

    protected abstract bool Favoured(float distance);

    // Before the bullet takes the turret's values, so this shot already has the change.
    public override void Shoot(IDamage? target, Bullet bullet)
    {
        bool favoured = Favoured(bullet.GetTargetDistance());
        if (favoured && !intensify)
        {
            strategy.turnFixDamageBonus += KeyValue;
            intensify = true;
        }
        else if (!favoured && intensify)
        {
            strategy.turnFixDamageBonus -= KeyValue;
            intensify = false;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensify = false;
    }
}

/// <summary>Far shots, beyond five cells.</summary>
public sealed class FarDamage : DistanceDamageSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.FarDamage;

    protected override bool Favoured(float distance) => distance > Distance;
}

/// <summary>Close shots, under five cells.</summary>
public sealed class CloseDamage : DistanceDamageSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.CloseDamage;

    protected override bool Favoured(float distance) => distance < Distance;
}
