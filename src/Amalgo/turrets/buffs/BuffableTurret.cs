namespace Amalgo.Turrets;

/// <summary>A turret's buffs: ticked every frame after its skills, emptied at wave end.</summary>
public sealed class BuffableTurret
{
    readonly List<TurretBuff> walk = [];

    public BuffableTurret(ConcreteContent turret) => TurretContent = turret;

    public List<TurretBuff> TurretBuffs { get; } = [];

    public ConcreteContent TurretContent { get; }

    /// <summary>A buff of a name the turret holds already is applied to that one.</summary>
    public void AddBuff(TurretBuffInfo info)
    {
        if (TurretContent.Strategy is not { } strategy || TurretBuffFactory.GetBuff(info.BuffName) is not { } buff)
        {
            return;
        }

        foreach (TurretBuff held in TurretBuffs)
        {
            if (held.TBuffName == info.BuffName)
            {
                held.ApplyBuff(strategy, info.Stacks, info.Duration);
                return;
            }
        }

        buff.ApplyBuff(strategy, info.Stacks, info.Duration);
        TurretBuffs.Add(buff);
    }

    public void TimeTick()
    {
        if (TurretBuffs.Count == 0)
        {
            return;
        }

        walk.Clear();
        walk.AddRange(TurretBuffs);
        foreach (TurretBuff buff in walk)
        {
            buff.Tick(Time.DeltaTime);
            if (buff.IsFinished)
            {
                TurretBuffs.Remove(buff);
            }
        }
    }

    /// <summary>Their effects were per-wave modifiers, which the wave end has already zeroed.</summary>
    public void ClearBuffs() => TurretBuffs.Clear();
}
