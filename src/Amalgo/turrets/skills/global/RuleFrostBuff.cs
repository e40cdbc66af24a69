/*
 * Counts wave time in Tick and, once past 15 seconds, applies a frost effect at the turret's own
 * position and counts again.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Every 15 s of a wave the turret freezes itself for 5 s.</summary>
public sealed class RuleFrostBuff : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.RuleFrostBuff;

    public override float KeyValue => 15;

    public override float KeyValue2 => 5;

    public float timeCounter { get; private set; }

    public override void StartTurn() => Duration = 9999;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        timeCounter += delta;
        if (timeCounter > KeyValue)
        {
            // The count restarts even when there is no concrete turret, so that interval passes
            // without a freeze.
            timeCounter = 0;
            if (strategy.Concrete is { } turret)
            {
                StaticData.FrostTurretEffect(turret.Node.Position2, 0.1f, KeyValue2);
            }
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        // An unfinished interval does not carry into the next wave.
        timeCounter = 0;
    }
}
