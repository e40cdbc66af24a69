using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Progress;

// Kinds that change a run-state value which the battle save does not keep: acquiring them again on a restore applies
// them again.

/// <summary>The draw discount rises by 4% (the run-state caps it at 50%).</summary>
public sealed class TechEconomic : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHECONOMIC;

    public override float KeyValue => 0.04f;

    public override float KeyValue2 => 0.1f;

    public override string DisplayValue1 => P(KeyValue);

    public override string DisplayValue3 => P(KeyValue2);

    public override string DisplayValue4 => P(GameRes.MaxBuildDiscount);

    public override void OnGet()
    {
        base.OnGet();
        GameRes.BuildDiscount += KeyValue;
    }
}

/// <summary>One more blueprint lock.</summary>
public sealed class TechMaster : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHMASTER;

    public override float KeyValue => 1;

    public override string DisplayValue1 => N(KeyValue);

    public override void OnGet()
    {
        base.OnGet();
        GameRes.LockCount += (int)KeyValue;
    }
}

/// <summary>Turrets shake off frost sooner; abnormal, enemies stay frozen longer and turrets longer too.</summary>
public sealed class TechTemp : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHTEMP;

    public override bool Add => false;

    public override bool HasAbnormalEffect => true;

    public override float KeyValue => 0.35f;

    public override float KeyValue2 => 0.25f;

    public override float KeyValue3 => 0.4f;

    public override string DisplayValue1 => P(KeyValue);

    public override string DisplayValue2 => P(KeyValue2);

    public override string DisplayValue3 => P(KeyValue3);

    public override void OnGet()
    {
        base.OnGet();
        if (IsAbnormal)
        {
            GameRes.EnemyFrostResist -= KeyValue3;
            GameRes.TurretFrostResist -= KeyValue2;
        }
        else
        {
            GameRes.TurretFrostResist += KeyValue;
        }
    }
}

/// <summary>Composite upgrades cost 25% less.</summary>
public sealed class TechDiscount : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHDISCOUNT;

    public override float KeyValue => 0.25f;

    public override string DisplayValue1 => P(KeyValue);

    public override void OnGet()
    {
        base.OnGet();
        GameRes.TurretUpgradeDiscount += KeyValue;
    }
}
