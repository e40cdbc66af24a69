using Amalgo.Data;

namespace Amalgo.Tools.Play;

/// <summary>Where to put a shape: its centre's cell, the quarter turns before, and what the planner thought of it.</summary>
public sealed record Placement(Vector2Int At, int Quarters, float Score, int RouteLength);
