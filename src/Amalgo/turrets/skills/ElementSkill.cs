using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>The skill that a recipe's three element codes choose; each code counts once for its element.</summary>
public abstract class ElementSkill : TurretSkill
{
    /// <summary>The recipe: three element codes (10 to 14 mark the coded recipes); a new list on each call.</summary>
    public abstract List<int> InitElements { get; }

    /// <summary>The codes that count for the turret; normally the recipe.</summary>
    public List<int> Elements { get; set; } = [];

    /// <summary>The counted codes differ from the recipe.</summary>
    public bool IsException { get; set; }

    public override void Build()
    {
        base.Build();
        foreach (int code in Elements)
        {
            strategy.AddBaseElement(code % 10, 1);
        }
    }

    /// <summary>The owner's count of an element, permanent and for the wave.</summary>
    protected int CountOf(ElementType element) => element switch
    {
        ElementType.GOLD => strategy.GoldCount,
        ElementType.WOOD => strategy.WoodCount,
        ElementType.WATER => strategy.WaterCount,
        ElementType.FIRE => strategy.FireCount,
        ElementType.DUST => strategy.DustCount,
        _ => 0,
    };
}
