using System.Text;
using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>
/// Creates skills by key from tables filled once at start-up, and keeps the run-wide skills granted in the battle so
/// that turrets made later receive them too.
/// </summary>
public static partial class TurretSkillFactory
{
    /// <summary>The element skills in registration order: the first recipe that matches wins.</summary>
    static readonly Func<ElementSkill>[] ElementKinds =
    [
        () => new DoubleAttack(), () => new HitAttack(), () => new TimeAttack(), () => new CloseAttack(), () => new ConAttack(),
        () => new SameTarget(), () => new CloseSpeed(), () => new TimeSpeed(), () => new FarSpeed(), () => new ConFirerate(),
        () => new ExtraSkill(), () => new CloseSlow(), () => new HitSlow(), () => new LongSlow(), () => new StartSlow(),
        () => new RandomCritical(), () => new FarCrit(), () => new HitCritical(), () => new SlowCritical(), () => new StartCritical(),
        () => new RangeSplash(), () => new CloseSplash(), () => new HitSplash(), () => new TimeSplash(), () => new FarSplash(),
        () => new LineIntensify(), () => new BalanceGrid(), () => new VulunScan(), () => new GoldenBullet(),
        () => new RapidBase(), () => new CenterBase(), () => new FrostCounter(), () => new PointStrike(), () => new UnrealStructure(),
        () => new SplashBullet(), () => new FrostBullet(), () => new DoubleBullet(), () => new CritBase(), () => new IceShell(),
    ];

    static readonly Func<GlobalSkill>[] GlobalKinds =
    [
        () => new TechCombatSkill(), () => new TechFireSkill(), () => new TechMassSkill(), () => new TechElementSKill(),
        () => new IceBreak(), () => new LowTech(), () => new Firerate(), () => new RuleFrostBuff(), () => new RapidBuff(),
        () => new FirerateLimit(), () => new RangeLimit(),
        () => new ConstructorBuff(), () => new RapiderBuff(), () => new ScatterBuff(), () => new CoordinatorBuff(),
        () => new RotaryBuff(), () => new SnowBuff(), () => new MortarBuff(), () => new SniperBuff(), () => new SuperBuff(),
        () => new BoomerrangBuff(), () => new UltraBuff(), () => new CoreBuff(), () => new ChillerBuff(), () => new FirerBuff(),
        () => new LaserBuff(), () => new BombardBuff(), () => new MinerBuff(), () => new NuclearBuff(),
        () => new TechABuff(), () => new TechBBuff(), () => new TechCBuff(), () => new TechDBuff(), () => new TechEBuff(),
        () => new FixFirerate(), () => new LongRange(), () => new FixRange(), () => new TileBaseDamage(),
        () => new StartTileDamage(), () => new AllElement(), () => new FarDamage(), () => new CloseDamage(), () => new FixSplash(),
    ];

    static Dictionary<AmalgoTurretName, Func<TurretSkill>>? turretSkills;

    /// <summary>The composite kinds' own skills.</summary>
    public static Dictionary<AmalgoTurretName, Func<TurretSkill>> TurretSkillDIC => turretSkills ?? [];

    /// <summary>Recipe to element skill, in registration order.</summary>
    public static List<(List<int> Recipe, Func<ElementSkill> Make)> ElementSkillDIC { get; } = [];

    public static Dictionary<BuildingSkillName, Func<BuildingSkill>> BuildingSkillDIC { get; } = [];

    public static Dictionary<GlobalSkillName, Func<GlobalSkill>> GlobalSkillDIC { get; } = [];

    /// <summary>Every run-wide grant of the battle, in grant order.</summary>
    public static List<GlobalSkillInfo> GetGlobalSkills { get; } = [];

    public static bool isInitialize => turretSkills is not null;

    // The kinds' own skills and the building skills are registered where those kinds are written.
    static partial void InitialKinds(List<Func<TurretSkill>> kinds);

    static partial void BuildingKinds(List<Func<BuildingSkill>> kinds);

    // The shop's cards receive grants like turrets do; the shop hands them over.
    static partial void GrantToBlueprints(GlobalSkillInfo info);

    public static void Initialize()
    {
        if (isInitialize)
        {
            return;
        }

        turretSkills = [];
        var initial = new List<Func<TurretSkill>>();
        InitialKinds(initial);
        foreach (Func<TurretSkill> make in initial)
        {
            turretSkills.TryAdd(make().EffectName, make);
        }

        foreach (Func<ElementSkill> make in ElementKinds)
        {
            RegisterElementSkill(make);
        }

        var buildings = new List<Func<BuildingSkill>>();
        BuildingKinds(buildings);
        foreach (Func<BuildingSkill> make in buildings)
        {
            BuildingSkillDIC.TryAdd(make().BuildingSkillName, make);
        }

        foreach (Func<GlobalSkill> make in GlobalKinds)
        {
            GlobalSkillDIC.TryAdd(make().GlobalSkillName, make);
        }
    }

    static void RegisterElementSkill(Func<ElementSkill> make)
    {
        List<int> recipe = make().InitElements;
        foreach ((List<int> known, _) in ElementSkillDIC)
        {
            if (known[0] == recipe[0] && known[1] == recipe[1] && known[2] == recipe[2])
            {
                Log.Warn("重复的元素搭配：" + Codes(recipe));
                return;
            }
        }

        ElementSkillDIC.Add((recipe, make));
    }

    /// <summary>A new kind skill, or none when the kind has none.</summary>
    public static TurretSkill? GetInitialSkill(AmalgoTurretName id) => TurretSkillDIC.TryGetValue(id, out Func<TurretSkill>? make) ? make() : null;

    /// <summary>
    /// The skill of the recipe that holds the given codes in any order, with its counted elements, name and description
    /// set; the registered order of the recipe decides both. None when no recipe matches.
    /// </summary>
    public static ElementSkill? GetElementSkill(List<int> elements)
    {
        var copy = new List<int>(3);
        foreach ((List<int> recipe, Func<ElementSkill> make) in ElementSkillDIC)
        {
            copy.Clear();
            copy.AddRange(recipe);
            foreach (int code in elements)
            {
                if (!copy.Remove(code))
                {
                    break;
                }

                if (copy.Count == 0)
                {
                    ElementSkill skill = make();
                    skill.Elements = skill.InitElements;
                    string key = NameKey(skill.Elements, code);
                    skill.SkillName = GameMultiLang.Text(key);
                    skill.SkillDescription = GameMultiLang.Text(key + "INFO");
                    return skill;
                }
            }
        }

        Log.Warn("没有这个元素技能" + Codes(elements));
        return null;
    }

    /// <summary>The letters of the elements in order, then the mark of the coded recipes.</summary>
    public static string NameKey(List<int> elements, int lastMatched)
    {
        var key = new StringBuilder();
        foreach (int code in elements)
        {
            key.Append(Element.Of((ElementType)(code % 10)).GetElementNameEN());
        }

        if (lastMatched / 10 >= 1)
        {
            key.Append(lastMatched / 10);
        }

        return key.ToString();
    }

    static string Codes(List<int> codes)
    {
        var text = new StringBuilder();
        foreach (int code in codes)
        {
            text.Append(code);
        }

        return text.ToString();
    }

    /// <summary>A new run-wide skill of the grant, or none for a name without a skill.</summary>
    public static GlobalSkill? GetGlobalSkill(GlobalSkillInfo info)
    {
        if (!GlobalSkillDIC.TryGetValue(info.SkillName, out Func<GlobalSkill>? make))
        {
            Log.Warn("不存在该全局技能");
            return null;
        }

        GlobalSkill skill = make();
        skill.IsAbnormal = info.IsAbnormal;
        return skill;
    }

    /// <summary>A new building skill, or none for a name without a skill.</summary>
    public static BuildingSkill? GetBuidlingSkill(BuildingSkillName id, bool isAbnormal)
    {
        if (!BuildingSkillDIC.TryGetValue(id, out Func<BuildingSkill>? make))
        {
            return null;
        }

        BuildingSkill skill = make();
        skill.IsAbnormalBuilding = isAbnormal;
        return skill;
    }

    /// <summary>Records a grant and gives each composite turret and shop card its own instance.</summary>
    public static void AddGlobalSkill(GlobalSkillInfo skillInfo)
    {
        GetGlobalSkills.Add(skillInfo);
        if (GameManager.Instance is { } game)
        {
            for (int i = 0; i < game.amalgoTurrets.Count; i++)
            {
                if ((game.amalgoTurrets[i] as ConcreteContent)?.Strategy is { } strategy)
                {
                    strategy.AddGlobalSkill(GetGlobalSkill(skillInfo));
                }
            }
        }

        GrantToBlueprints(skillInfo);
    }

    /// <summary>A new composite strategy receives every grant of the battle so far, in grant order.</summary>
    public static void AddGlobalSkillToStrategy(StrategyBase strategy)
    {
        for (int i = 0; i < GetGlobalSkills.Count; i++)
        {
            strategy.AddGlobalSkill(GetGlobalSkill(GetGlobalSkills[i]));
        }
    }

    /// <summary>When the battle scene ends: no grant reaches the next battle.</summary>
    public static void Release() => GetGlobalSkills.Clear();
}
