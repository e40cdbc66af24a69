using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>
/// The technology registry: one shared instance of every kind for the program's life, and the pool from which the
/// current battle's offers are drawn.
/// </summary>
public static class TechnologyFactory
{
    /// <summary>Every kind, in registration order (which is the order of the pool).</summary>
    static readonly Func<Technology>[] Kinds =
    [
        () => new TechCombat(), () => new TechFire(), () => new TechEconomic(), () => new TechMass(), () => new TechMaster(),
        () => new TechInvestment(), () => new TechPerfect(), () => new TechLegend(), () => new TechElement(), () => new TechTemp(),
        () => new TechConstructor(), () => new TechRapider(), () => new TechScatter(), () => new TechCoordinator(),
        () => new TechRotary(), () => new TechSnow(), () => new TechMortar(), () => new TechSniper(), () => new TechSuper(),
        () => new TechBoomerang(), () => new TechUltra(), () => new TechCore(), () => new TechRadpid(), () => new TechInstrument(),
        () => new TechChiller(), () => new TechFirer(), () => new TechLaser(), () => new TechBombard(), () => new TechMiner(),
        () => new TechNuclear(), () => new TechMoney(), () => new TechPrism(), () => new TechAmplifier(), () => new TechBounty(),
        () => new TechTeleportor(), () => new TechDiscount(), () => new TechA(), () => new TechB(), () => new TechC(),
        () => new TechD(), () => new TechE(), () => new TechDieProtect(), () => new TechBlueprint(), () => new TechMark(),
    ];

    public static Dictionary<TechnologyName, Technology>? TechDIC { get; private set; }

    /// <summary>The shared instances in registration order.</summary>
    public static List<Technology> AllTechs { get; } = [];

    /// <summary>The pool of the current battle's random offers.</summary>
    public static List<Technology> BattleTechs { get; private set; } = [];

    public static void Initialize()
    {
        if (TechDIC is not null)
        {
            return;
        }

        var dic = new Dictionary<TechnologyName, Technology>();
        foreach (Func<Technology> make in Kinds)
        {
            Technology tech = make();
            tech.InitializeTech();
            dic[tech.TechnologyName] = tech;
            AllTechs.Add(tech);
        }

        TechDIC = dic;
    }

    /// <summary>The pool of a new battle: every kind that may be offered and needs no recipe.</summary>
    public static void SetBattleTechs()
    {
        Initialize();
        BattleTechs = [];
        foreach (Technology tech in AllTechs)
        {
            if (tech.Add && tech.AmalgoBinding == AmalgoTurretName.None)
            {
                BattleTechs.Add(tech);
            }
        }

        ResetAllTech();
    }

    /// <summary>The technologies bound to the battle's recipes join the pool, recipe by recipe.</summary>
    public static void SetRecipeTechs()
    {
        Initialize();
        foreach (TurretAttribute recipe in StaticData.Required.ContentFactory.BattleRecipes)
        {
            foreach (Technology tech in AllTechs)
            {
                if (tech.AmalgoBinding == recipe.AmalgoName)
                {
                    BattleTechs.Add(tech);
                }
            }
        }
    }

    public static void ResetAllTech()
    {
        foreach (Technology tech in AllTechs)
        {
            tech.IsAbnormal = false;
            tech.SaveValue = 0;
        }
    }

    public static Technology? GetTech(int name)
    {
        Initialize();
        if (TechDIC!.TryGetValue((TechnologyName)name, out Technology? tech))
        {
            return tech;
        }

        Log.Warn("没有对应的科技" + name);
        return null;
    }

    public static Technology? GetTech(TechnologyName name) => GetTech((int)name);

    /// <summary>Distinct cards in the order drawn; a pool smaller than the count comes back whole. The pool stays.</summary>
    public static List<Technology> GetRandomTechs(int count)
    {
        if (BattleTechs.Count < count)
        {
            return [.. BattleTechs];
        }

        var result = new List<Technology>(count);
        foreach (int i in StaticData.SelectNoRepeat(BattleTechs.Count, count))
        {
            result.Add(BattleTechs[i]);
        }

        return result;
    }

    public static Technology? GetBattleTech(int name)
    {
        foreach (Technology tech in BattleTechs)
        {
            if ((int)tech.TechnologyName == name)
            {
                return tech;
            }
        }

        Log.Warn("没有对应的科技" + (TechnologyName)name);
        return null;
    }
}
