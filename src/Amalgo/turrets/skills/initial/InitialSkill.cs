using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>A composite kind's own skill, entry 0 of its list; its name key is the kind's record name.</summary>
public abstract class InitialSkill(AmalgoTurretName kind) : TurretSkill
{
    public override AmalgoTurretName EffectName => kind;

    /// <summary>The bullet effect factor of a bullet.</summary>
    protected static float E(Bullet bullet) => bullet.BulletEffectIntensify;

    /// <summary>The effect factor the turret's bullets would carry now.</summary>
    protected float OwnE => 1 + strategy.FinalBulletEffectIntensify;

    protected static string Text(string key) => GameMultiLang.Text(key);

    /// <summary>The integer nearest to v, a half going to the even integer.</summary>
    protected static int Nearest(float v) => (int)Math.Round(v, MidpointRounding.ToEven);

    protected bool Attacking => strategy.Concrete is { IsAttacking: true };

    public override void EndTurn()
    {
        base.EndTurn();
        IsFinish = true;
        Duration = 0;
    }
}
