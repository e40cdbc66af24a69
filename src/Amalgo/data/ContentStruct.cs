namespace Amalgo.Data;

/// <summary>
/// One tile content as saved, or as a level places it at its start. Every content fills the first three fields;
/// its kind adds the rest.
/// </summary>
public sealed class ContentStruct
{
    public GameTileContentType ContentType { get; set; }

    public Vector2Int Pos { get; set; }

    public int Direction { get; set; }

    /// <summary>"Empty" for bare ground, a trap's or composite's name; none otherwise.</summary>
    public string? ContentName { get; set; }

    public int Element { get; set; }

    public int Quality { get; set; }

    /// <summary>A turret's total damage, as decimal text.</summary>
    public string? TotalDamage { get; set; }

    public int ExtraSlot { get; set; }

    public bool TrapRevealed { get; set; }

    public bool IsAbnormalBuilding { get; set; }

    public Dictionary<string, List<int>>? SkillList { get; set; }

    public Dictionary<string, List<int>>? ElementsList { get; set; }

    public Dictionary<string, bool>? IsException { get; set; }
}

/// <summary>One spawn sequence of a wave as saved.</summary>
public sealed class EnemySequenceData
{
    public EnemyType EnemyType { get; set; }

    public int Amount { get; set; }

    public float CoolDown { get; set; }

    public float Intensify { get; set; }

    public bool IsBoss { get; set; }

    public int Wave { get; set; }

    public float DmgResist { get; set; }
}

/// <summary>The spawn sequences of one wave, in spawn order.</summary>
public sealed class EnemySequenceStruct
{
    public List<EnemySequenceData> SequencesList { get; set; } = [];
}
