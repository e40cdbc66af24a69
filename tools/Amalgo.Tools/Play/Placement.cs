using Amalgo.Data;

namespace Amalgo.Tools.Play;

/// <summary>
/// Where to put a shape: its centre's cell, the quarter turns before, what the planner thought of it, and how many
/// cells of the new route its own turret would reach.
/// </summary>
public sealed record Placement(Vector2Int At, int Quarters, float Score, int RouteLength, int TurretReach = 0);
