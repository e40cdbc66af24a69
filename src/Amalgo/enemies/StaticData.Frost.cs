namespace Amalgo.Data;

public sealed partial class StaticData
{
    /// <summary>A frost shell at a world position, from the pool, with the crack of ice.</summary>
    public static Enemies.FrostEffect FrostEffect(Vector3 position)
    {
        Framework.Sound.Instance?.PlayEffect(FrostSound);
        return Enemies.FrostEffect.Spawn(position);
    }
}
