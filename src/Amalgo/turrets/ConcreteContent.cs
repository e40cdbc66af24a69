using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A turret on a tile: it blocks the path where it lands and replaces the tile that stood there. Still lacks the
/// firing loop, frost, range lists and skills.
/// </summary>
public abstract class ConcreteContent : GameTileContent, IGameBehavior
{
    public StrategyBase? Strategy { get; protected set; }

    public override bool IsWalkable => false;

    public override string TileTag => StaticData.UndropablePoint;

    public virtual void InitializeTurret(StrategyBase strategy) => Strategy = strategy;

    public override void ContentLanded()
    {
        base.ContentLanded();
        ContentLandedCheck(StaticData.RaycastCollider(Node.Position2, ConcreteMask));
        if (m_gameTile is { } tile)
        {
            StaticData.SetNodeWalkable(tile, false, false);
        }

        AddToList();
    }

    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (hit?.Get<GameTile>() is { } old)
        {
            ObjectPool.Required.UnSpawn(old);
        }
    }

    public override void CorretRotation() => Node.Rotation = Quaternion.Identity;

    public override void OnSwitch()
    {
        base.OnSwitch();
        RemoveFromList();
    }

    public override void OnUnSpawn()
    {
        RemoveFromList();
        base.OnUnSpawn();
    }

    protected abstract void AddToList();

    protected abstract void RemoveFromList();

    public virtual bool GameUpdate() => Node.ActiveSelf;

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.Quality = Strategy?.Quality ?? 1;
        s.TotalDamage = (Strategy?.TotalDamage ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }
}
