using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Two of one element and one other: the pair chooses the effect, the other element's count scales it.</summary>
public abstract class PairSkill(ElementType pair, ElementType other) : ElementSkill
{
    public ElementType Pair => pair;

    public ElementType Other => other;

    public override List<int> InitElements => [(int)pair, (int)pair, (int)other];

    /// <summary>The count of the scaling element, read when the hook runs.</summary>
    protected int OtherCount => CountOf(other);
}
