using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Gold, fire, dust: the splash radius grows by 0.3 for every cell to the target.</summary>
public sealed class SplashBullet : ElementSkill
{
    public override List<int> InitElements => [0, 3, 4];

    public override float KeyValue => 0.3f;

    public override string DisplayValue => Num(KeyValue);

    public override void AfterShoot(Bullet bullet, IDamage? target) =>
        bullet.sputteringRange += bullet.GetTargetDistance() * KeyValue * bullet.BulletEffectIntensify;
}
