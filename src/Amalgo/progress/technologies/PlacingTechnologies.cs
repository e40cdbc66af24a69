using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>
/// A technology that hands the player a building to place. The battle picks until it lands (the offer closes) or its
/// placement is taken back (the offer returns and the technology is withdrawn).
/// </summary>
public abstract class BuildingTechnology(TechnologyName name, string building, string? abnormalBuilding = null, bool add = true)
    : Technology
{
    public override TechnologyName TechnologyName => name;

    public override bool Add => add;

    public override bool HasAbnormalEffect => abnormalBuilding is not null;

    /// <summary>The composite name of the building that the card hands over.</summary>
    public string Building => IsAbnormal && abnormalBuilding is not null ? abnormalBuilding : building;

    public override string DisplayValue2 => N(1);

    public override bool OnGet2() => Place(ConstructHelper.GetAmalgoTurretByNameAndElement(Building, 99, 99, 99));

    /// <summary>The shape is in preview placement: the battle picks until it lands or is taken back.</summary>
    internal static bool Place(TileShape? shape)
    {
        if (shape is null || GameManager.Instance is not { } gm)
        {
            Log.Warn("科技没有可放置的内容");
            return false;
        }

        gm.TransitionToState(StateName.PickingState);
        return true;
    }
}

/// <summary>A Bounty tower; abnormal, a Warp Gate.</summary>
public sealed class TechLegend() : BuildingTechnology(TechnologyName.TECHLEGEND, "BOUNTY", "TELEPORTOR", false)
{
    public override string DisplayValue2 => N(10);
}

/// <summary>A Prism; abnormal, an Amplifier.</summary>
public sealed class TechInstrument() : BuildingTechnology(TechnologyName.TECHINSTRUMENT, "PRISM", "AMPLIFIER", false)
{
    public override string DisplayValue2 => N(5);
}

public sealed class TechPrism() : BuildingTechnology(TechnologyName.TECHPRISM, "PRISM");

public sealed class TechAmplifier() : BuildingTechnology(TechnologyName.TECHAMPLIFIER, "AMPLIFIER");

public sealed class TechBounty() : BuildingTechnology(TechnologyName.TECHBOUNTY, "BOUNTY", add: false);

public sealed class TechTeleportor() : BuildingTechnology(TechnologyName.TECHTELEPORTOR, "TELEPORTOR", add: false);

/// <summary>A revealed mark trap to place.</summary>
public sealed class TechMark : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHMARK;

    public override string DisplayValue1 => N(1);

    public override bool OnGet2()
    {
        TileShape? shape = ConstructHelper.GetTrapShapeByName("MARKTRAP");
        shape?.SetPreviewPlace();
        return BuildingTechnology.Place(shape);
    }
}
