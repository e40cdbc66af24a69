/*
 * Collider enter and exit callbacks keep one shared list up to date, so its readers need no
 * physics query of their own.
 */
using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>A trigger area that keeps the turrets inside it, each once.</summary>
public sealed class TurretDetector : Component, ITriggerHandler
{
    public List<TurretContent> turrets { get; } = [];

    public void OnTriggerEnter(Collider2D self, Collider2D other)
    {
        // Other colliders are ignored; a repeated entry adds nothing, so a single Remove on exit
        // clears the turret.
        if (other.Get<TurretContent>() is { } turret && !turrets.Contains(turret))
        {
            turrets.Add(turret);
        }
    }

    public void OnTriggerExit(Collider2D self, Collider2D other)
    {
        if (other.Get<TurretContent>() is { } turret)
        {
            turrets.Remove(turret);
        }
    }
}
