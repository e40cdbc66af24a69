namespace Amalgo.Enemies;

/// <summary>
/// A shot that belongs to its turret and to no pool (a boomerang, a flame or frost area): armour takes its damage and
/// leaves it be, where it reclaims every other bullet.
/// </summary>
public interface ITurretOwnedShot
{
}
