/*
 * Runs a timed bonus from two fields: chargedTime is the time left and charged tells whether the
 * bonus is applied. OnUnFrost only sets the time; Tick adds the bonus, counts down and removes it.
 */
namespace Amalgo.Turrets;

/// <summary>Gold, wood, dust: for 5 s after each thaw, +150% attack and fire rate bonus; a new thaw restarts the time.</summary>
public sealed class FrostCounter : ElementSkill
{
    public override List<int> InitElements => [0, 1, 4];

    public override float KeyValue => 1.5f;

    public override float KeyValue2 => 5;

    public float chargedTime { get; private set; }

    public bool charged { get; private set; }

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Num(KeyValue2);

    public override void StartTurn2()
    {
        IsFinish = false;
        Duration = 9999;
    }

    /// <summary>
    /// Sets the time instead of adding to it: a thaw with 2 seconds left gives 5, not 7.
    /// </summary>
    public override void OnUnFrost() => chargedTime = KeyValue2;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        if (chargedTime <= 0)
        {
            return;
        }

        // Without this flag the bonus would be added again on every tick, and a second thaw would
        // stack it.
        if (!charged)
        {
            strategy.TurnAttackIntensify += KeyValue;
            strategy.turnSpeedIntensify += KeyValue;
            charged = true;
        }

        chargedTime -= delta;
        if (chargedTime <= 0)
        {
            strategy.TurnAttackIntensify -= KeyValue;
            strategy.turnSpeedIntensify -= KeyValue;
            charged = false;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        chargedTime = 0;
        charged = false;
    }
}
