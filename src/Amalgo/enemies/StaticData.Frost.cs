namespace Amalgo.Data;

public sealed partial class StaticData
{
    /// <summary>A frost shell at a world position, from the pool.</summary>
    public static Enemies.FrostEffect FrostEffect(Vector3 position) => Enemies.FrostEffect.Spawn(position);
}
