using Amalgo.Board;

namespace Amalgo.Turrets;

/// <summary>Lays a mine on a free path tile in its range every few seconds, whether or not enemies are near.</summary>
public sealed class Miner : RecipeAmalgo
{
    readonly List<BasicTile> free = [];

    public List<BasicTile> PathTiles { get; set; } = [];

    public float DeployInterval { get; set; } = 7;

    public override bool TrackTarget() => true;

    public override void FireProjectile()
    {
        if (Time.Now - nextAttackTime > DeployInterval && Deploy())
        {
            nextAttackTime = Time.Now;
        }
    }

    public override void Shoot() => Deploy();

    /// <summary>A mine on one free tile drawn uniformly; false when every tile already holds one.</summary>
    public bool Deploy()
    {
        free.Clear();
        foreach (BasicTile tile in PathTiles)
        {
            if (!tile.hasMine && tile.Node.ActiveInHierarchy)
            {
                free.Add(tile);
            }
        }

        if (free.Count == 0)
        {
            return false;
        }

        BasicTile chosen = free[Chance.Rules.Range(0, free.Count)];
        Kick();
        PlayAudio(ShootClip, false);
        Bullet b = SpawnBullet();
        b.Initialize(this, null, chosen.Node.Position2);
        if (b is MinerBullet mb)
        {
            mb.TargetTile = chosen;
        }

        chosen.hasMine = true;
        return true;
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        PathTiles = [];
    }
}
