/*
 * Gives five turret kinds an initial skill that only supplies numbers and description texts. None
 * of these classes overrides a shooting, hitting or wave method, so here they change no turret
 * state themselves. Each passes its kind to InitialSkill, and its DisplayValue members format the
 * key values through Rate, Num or Text.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

// Kinds whose behaviour is in their turret: the skill carries the numbers that their description shows.
public sealed class RotarySkill() : InitialSkill(AmalgoTurretName.Rotary)
{
    public float maxValue => 15;

    public override float KeyValue => 0.1f;

    public override float KeyValue2 => 2;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Num(maxValue);

    public override string DisplayValue3 => Text("GROUNDBULLET");

    /// <summary>
    /// Derived from both key values, 2 * 0.1 = 0.2, before Rate formats it, so changing either one
    /// changes this text as well.
    /// </summary>
    public override string DisplayValue4 => Rate(KeyValue2 * KeyValue);
}

public sealed class UltraSkill() : InitialSkill(AmalgoTurretName.Ultra)
{
    public override float KeyValue => 5;

    public override float KeyValue2 => 1;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Num(KeyValue2);

    public override string DisplayValue3 => Text("GROUNDBULLET");
}

public sealed class BoomerrangSkill() : InitialSkill(AmalgoTurretName.Boomerrang)
{
    public override float KeyValue => 0.35f;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue3 => Text("PENETRATIONBULLET");
}

public sealed class PrismSkill() : InitialSkill(AmalgoTurretName.Prism)
{
    public override float KeyValue => 2;

    public override string DisplayValue => Rate(KeyValue);
}

public sealed class LaserSkill() : InitialSkill(AmalgoTurretName.Laser)
{
    public override float KeyValue => 2;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue3 => Text("PENETRATIONBULLET");
}
