using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>Three gold: once a wave, as many seconds in as the wave's number (at most 60), the wave-start bonuses apply again.</summary>
public sealed class DoubleAttack : ElementSkill
{
    public override List<int> InitElements => [0, 0, 0];

    public override float KeyValue => GameRes.CurrentWave;

    public override float KeyValue2 => 60;

    public bool triggered { get; private set; }

    public override string DisplayValue => Colored("X");

    public override string DisplayValue2 => Word("ATBATTLESTART");

    public override string DisplayValue3 => Num(KeyValue2);

    public override void StartTurn2()
    {
        // The second run of the stages comes through here too, and must not arm again.
        if (triggered)
        {
            return;
        }

        base.StartTurn2();
        Duration = Math.Min(KeyValue, KeyValue2);
        triggered = true;
    }

    public override void TickEnd()
    {
        base.TickEnd();
        strategy.StartTurnSkill2();
        strategy.StartTurnSkill3();
    }

    public override void EndTurn()
    {
        base.EndTurn();
        triggered = false;
    }
}
