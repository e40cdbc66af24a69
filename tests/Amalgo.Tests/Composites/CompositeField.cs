/*
 * Puts composite turrets on a test field without going through the shop or a merge. The overload
 * taking a name forms a strategy with `Kind` and hands it to the other, which makes the turret,
 * wraps it in a tile, places the tile and lands it. Tests needing a prepared strategy call the
 * second one directly.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

/// <summary>Composites landed by hand in a battle's build phase.</summary>
static class CompositeField
{
    public static TurretAttribute Kind(string name) => ConstructHelper.ContentFactory.GetAmalgoByString(name)!;

    public static AmalgoTurret Land(this TurretField field, string name, int x, int y, int quality = 1)
    {
        AmalgoStrategy strategy = TurretStrategyFactory.FormStrategy(Kind(name), quality, null);
        return field.Land(strategy, x, y);
    }

    public static AmalgoTurret Land(this TurretField field, AmalgoStrategy strategy, int x, int y)
    {
        AmalgoTurret turret = ConstructHelper.ContentFactory.GetAmalgoContent(strategy);
        BasicTile tile = ConstructHelper.GetTileWithContent(turret);
        tile.Node.Position = new Vector3(x, y, 0);
        tile.TileLanded();
        // The range is built only if the tile still holds a composite after landing. The turret
        // made above is returned in either case.
        if (tile.HasContent && tile.Content is AmalgoTurret landed)
        {
            landed.GenerateRange();
        }

        return turret;
    }
}

/// <summary>An element skill for the merge: three gold codes.</summary>
sealed class GoldTriple : ElementSkill
{
    public GoldTriple() => Elements = [0, 0, 0];

    public override List<int> InitElements => [0, 0, 0];
}
