/*
 * Swaps the strategy's range type in StartTurn2 and puts it back in EndTurn, with changeCircle
 * telling whether there is a type to restore. Both methods call GenerateRange last, so the placed
 * turret rebuilds its range from the new values.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Water, fire, dust: for each wave the range becomes a circle; a circle already gets +1 range instead.</summary>
public sealed class IceShell : ElementSkill
{
    public override List<int> InitElements => [2, 3, 4];

    public override float KeyValue => 1;

    public bool changeCircle { get; private set; }

    public RangeType lastType { get; private set; }

    public override string DisplayValue => Num(KeyValue);

    public override void StartTurn2()
    {
        IsFinish = false;
        if (strategy.RangeType == RangeType.Circle)
        {
            strategy.turnFixRange += (int)KeyValue;
        }
        else if (!changeCircle)
        {
            changeCircle = true;
            // Saved before the next line overwrites it; otherwise EndTurn would restore the
            // circle.
            lastType = strategy.RangeType;
            strategy.RangeType = RangeType.Circle;
        }

        strategy.Concrete?.GenerateRange();
    }

    public override void EndTurn()
    {
        base.EndTurn();
        if (changeCircle)
        {
            strategy.RangeType = lastType;
        }

        changeCircle = false;
        strategy.Concrete?.GenerateRange();
    }
}
