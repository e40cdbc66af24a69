/*
 * Tests the five element counts one by one against the same threshold and raises the matching
 * temporary count. The tests are independent, so one wave start may raise several elements or
 * none.
 */
namespace Amalgo.Turrets;

/// <summary>Coded gold, gold, wood: at each wave start every element with fewer than 4 gains 2 for the wave.</summary>
public sealed class BalanceGrid : ElementSkill
{
    public override List<int> InitElements => [10, 10, 11];

    public override float KeyValue => 4;

    public override float KeyValue2 => 2;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Num(KeyValue2);

    public override void StartTurn()
    {
        int below = (int)KeyValue;
        int add = (int)KeyValue2;
        StrategyBase s = strategy;
        // The comparison is strict: with 3 gold the turret gets 2 more, with 4 it gets none.
        if (s.GoldCount < below)
        {
            s.TempGoldCount += add;
        }

        if (s.WoodCount < below)
        {
            s.TempWoodCount += add;
        }

        if (s.WaterCount < below)
        {
            s.TempWaterCount += add;
        }

        if (s.FireCount < below)
        {
            s.TempFireCount += add;
        }

        if (s.DustCount < below)
        {
            s.TempDustCount += add;
        }
    }
}
