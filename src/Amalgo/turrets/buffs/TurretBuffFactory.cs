/*
 * Maps buff names to makers, filling the table on the first lookup, and returns null for a name
 * that has no maker.
 */
namespace Amalgo.Turrets;

/// <summary>The turret buff registry: a fresh buff per request.</summary>
public static class TurretBuffFactory
{
    public static Dictionary<TurretBuffName, Func<TurretBuff>> TurretBuffDIC { get; } = [];

    public static bool isInitialize { get; private set; }

    public static void Initialize()
    {
        if (isInitialize)
        {
            return;
        }

        // Makers are stored, not buffs, because a buff carries its own strategy, stacks and
        // remaining time.
        TurretBuffDIC[TurretBuffName.FirerateBuff] = () => new FirerateBuff();
        TurretBuffDIC[TurretBuffName.DamageBonusBuff] = () => new DamageBonusBuff();
        TurretBuffDIC[TurretBuffName.BasicCritBuff] = () => new BasicCritBuff();
        isInitialize = true;
    }

    public static TurretBuff? GetBuff(TurretBuffName id)
    {
        Initialize();
        return TurretBuffDIC.TryGetValue(id, out Func<TurretBuff>? make) ? make() : null;
    }
}
