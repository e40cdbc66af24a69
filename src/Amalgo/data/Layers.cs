namespace Amalgo.Data;

/// <summary>
/// The physics layers of the board. Their numbers are fixed because the masks that the rules name are made of them:
/// the path layers 6 and 10, the ground layers 8 and 12, enemies 11, turrets 13.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int ConcreteTile = 6;
    public const int GroundTile = 8;
    public const int Trap = 9;
    public const int TempTile = 10;
    public const int Enemy = 11;
    public const int TempGround = 12;
    public const int Turret = 13;
    public const int TempTurret = 14;
    public const int Bullet = 15;

    static readonly Dictionary<string, int> ByName = new()
    {
        ["Default"] = Default,
        ["ConcreteTile"] = ConcreteTile,
        ["GroundTile"] = GroundTile,
        ["Trap"] = Trap,
        ["TempTile"] = TempTile,
        ["Enemy"] = Enemy,
        ["TempGround"] = TempGround,
        ["Turret"] = Turret,
        ["TempTurret"] = TempTurret,
        ["Bullet"] = Bullet,
    };

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int l in layers)
        {
            mask |= 1 << l;
        }

        return mask;
    }

    /// <summary>The mask of a named layer, as the rules name layers ("Trap", "ConcreteTile", …).</summary>
    public static int NameToMask(string name) =>
        ByName.TryGetValue(name, out int layer) ? 1 << layer : throw new ArgumentException($"No layer is called '{name}'.", nameof(name));
}
