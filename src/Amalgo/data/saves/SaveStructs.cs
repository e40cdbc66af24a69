namespace Amalgo.Data;

/// <summary>A technology acquired or on offer, as the battle save holds it.</summary>
public sealed class TechnologyStruct
{
    public TechnologyName TechName { get; set; }

    public bool IsAbnormal { get; set; }

    /// <summary>The technology's own saved value.</summary>
    public float TechSaveValue { get; set; }

    public bool CanAbnormal { get; set; }
}

/// <summary>A blueprint card of the shop: the composite and, per recipe slot, its element and quality.</summary>
public sealed class BlueprintStruct
{
    public string? Name { get; set; }

    public List<int>? ElementRequirements { get; set; } = [];

    public List<int>? QualityRequirements { get; set; } = [];
}

/// <summary>An achievement's unlocked flag, as the profile holds it.</summary>
public sealed class AchievementStruct
{
    public string? Key { get; set; }

    public bool IsGet { get; set; }
}
