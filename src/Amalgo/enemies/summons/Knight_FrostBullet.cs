/*
 * Moves one frost shot from its spawn point to its landing. OnSpawn enters it in the game
 * manager's nonEnemies, then the spawner places the node and calls SetBullet with target, range
 * and duration. GameUpdate moves it one step per call; at the target it applies the frost, goes
 * back to the pool and returns false.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>A frost shot of a knight's weapon: it flies to a spot and freezes the turrets around it.</summary>
public sealed class Knight_FrostBullet : ReusableObject, IGameBehavior
{
    public static Template<Knight_FrostBullet> Template { get; } = new("Knight_FrostBullet", node =>
    {
        node.Add(new SpriteRenderer { Picture = "bullets/bullet-water", Size = new Vector2(0.3f, 0.3f), SortingLayer = SortingLayers.Effects, SortingOrder = 2 });
        return node.Add<Knight_FrostBullet>();
    });

    public Vector2 targetPos { get; private set; }

    public float bulletSpeed { get; private set; } = 5;

    public float frostRange { get; private set; }

    public float frostTime { get; private set; }

    public override void OnSpawn()
    {
        base.OnSpawn();
        GameManager.Instance?.nonEnemies.Add(this);
    }

    public void SetBullet(Vector2 pos, float range, float time)
    {
        targetPos = pos;
        frostRange = range;
        frostTime = time;
        bulletSpeed = Chance.Rules.Range(3f, 6f);
    }

    public bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        Vector2 at = Node.Position2;
        float d = Vector2.Distance(at, targetPos);
        // Testing this first keeps d at 0.1 or more for the division below.
        if (d < 0.1f)
        {
            StaticData.FrostTurretEffect(at, frostRange, frostTime);
            ObjectPool.Required.UnSpawn(this);
            return false;
        }

        float step = bulletSpeed * Time.DeltaTime;
        // A step longer than the way left is cut short: at speed 5 a 0.1 s frame gives 0.5, so
        // with d at 0.3 the shot lands exactly on targetPos and freezes on the next update.
        Vector2 next = step >= d ? targetPos : at + ((targetPos - at) / d * step);
        Node.Position = new Vector3(next, Node.Position.Z);
        return true;
    }
}
