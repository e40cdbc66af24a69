namespace Amalgo.Engine;

/// <summary>Answers a graph's path requests once a tick, in the order they were made.</summary>
public sealed class Pathfinder : Component
{
    public GridGraph? Graph { get; set; }

    protected override void Update() => Graph?.ProcessRequests();
}
