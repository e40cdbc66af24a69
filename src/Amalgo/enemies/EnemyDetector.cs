/*
 * Trigger callbacks keep a count on each enemy of the auras around it; the enemy's speed reads
 * that count, so entering and leaving must pair up.
 */
namespace Amalgo.Enemies;

/// <summary>An aura carried by an enemy: other enemies inside it move 0.6 faster, however many auras they are in.</summary>
public sealed class EnemyDetector : Component, ITriggerHandler
{
    public Enemy? enemy { get; private set; }

    public List<Enemy> enemies { get; } = [];

    protected override void Awake()
    {
        // Climbs until a node with an Enemy or the top is reached, so the carrier can be told
        // apart from its neighbours.
        Node root = Node;
        while (root.Parent is { } p && root.Get<Enemy>() is null)
        {
            root = p;
        }

        enemy = root.Get<Enemy>();
    }

    public void OnTriggerEnter(Collider2D self, Collider2D other)
    {
        if (other.Node.Get<TargetPoint>()?.Enemy is Enemy target && target != enemy)
        {
            enemies.Add(target);
            // Setting the count does not recompute the speed, so the refresh must follow.
            target.AffectHealerCount++;
            target.RefreshProgressFactor();
        }
    }

    public void OnTriggerExit(Collider2D self, Collider2D other)
    {
        // Remove comes last so that the count drops only for a target that was entered here.
        if (other.Node.Get<TargetPoint>()?.Enemy is Enemy target && target != enemy && target.Node.ActiveInHierarchy && enemies.Remove(target))
        {
            target.AffectHealerCount--;
            target.RefreshProgressFactor();
        }
    }
}
