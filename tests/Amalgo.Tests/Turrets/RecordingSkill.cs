/*
 * Records hook calls for tests to read back, without changing the turret's behaviour. It has to be
 * added to a strategy before its turn ends, because EndTurn reads that strategy's final values.
 */
using Amalgo.Enemies;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

/// <summary>A skill that notes when its hooks ran and what the turret looked like then.</summary>
public sealed class RecordingSkill : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.FrostResist;

    public (float Attack, int Range) AtEndTurn { get; private set; }

    public int Thaws { get; private set; }

    public List<string> Calls { get; } = [];

    public override void EndTurn()
    {
        base.EndTurn();
        // Taken while the hook runs, so it shows which per-wave values had been cleared before the
        // skills were told.
        AtEndTurn = (strategy.FinalAttack, strategy.FinalRange);
    }

    /// <summary>
    /// Counted apart from Calls, so thaws do not appear in the list of hook names.
    /// </summary>
    public override void OnUnFrost() => Thaws++;

    public override void Shoot(IDamage? target, Bullet bullet) => Calls.Add("Shoot");

    public override void AfterShoot(Bullet bullet, IDamage? target) => Calls.Add("AfterShoot");

    public override void PreHit(Bullet bullet) => Calls.Add("PreHit");

    public override float Hit(float damage, IDamage target, Bullet bullet)
    {
        Calls.Add("Hit");
        // Handing the damage back unchanged keeps the skill from altering the figures under test.
        return damage;
    }

    public override void OnEnter(IDamage target) => Calls.Add("OnEnter");

    public override void OnExit(IDamage target) => Calls.Add("OnExit");
}
