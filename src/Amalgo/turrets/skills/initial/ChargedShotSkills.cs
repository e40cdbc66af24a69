using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>A charge builds over a fixed time of the wave; the first bullet after it is strengthened, and the charge restarts.</summary>
public abstract class ChargedShotSkill(AmalgoTurretName kind, float chargedTime, float intentValue) : InitialSkill(kind), IIntentValueSkill
{
    public bool charged { get; protected set; }

    public float ChargedTime { get; set; } = chargedTime;

    public float IntentValue { get; set; } = intentValue;

    public override float KeyValue => ChargedTime;

    public override float KeyValue2 => IntentValue;

    public override string DisplayValue => Num(ChargedTime);

    public override string DisplayValue2 => Rate(IntentValue);

    public override string DisplayValue3 => Text("GROUNDBULLET");

    public override void StartTurn()
    {
        charged = false;
        Duration = ChargedTime;
    }

    public override void TickEnd() => charged = true;

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (!charged)
        {
            return;
        }

        Strengthen(bullet);
        charged = false;
        Duration = ChargedTime;
        IsFinish = false;
    }

    protected abstract void Strengthen(Bullet bullet);
}

/// <summary>The charged shot gains attack intensify.</summary>
public sealed class ConstructorSkill() : ChargedShotSkill(AmalgoTurretName.Constructor, 3, 1)
{
    protected override void Strengthen(Bullet bullet) => bullet.attackIntensify += IntentValue * E(bullet);
}

/// <summary>The charged shot carries far stronger effects.</summary>
public sealed class NuclearSkill() : ChargedShotSkill(AmalgoTurretName.Nuclear, 10, 2.5f)
{
    /// <summary>The effect bonus of every charged shot, before the turret's own.</summary>
    const float Base = 1;

    public override string DisplayValue4 => Rate(Base);

    protected override void Strengthen(Bullet bullet) => bullet.bulletEffectIntensify += Base + IntentValue;
}
