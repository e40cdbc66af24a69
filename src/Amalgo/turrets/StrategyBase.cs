/*
 * Works out a turret's combat stats on demand and passes battle events on to its skills. The
 * constructor loads the level's starting values; after that, skills and other callers change
 * modifiers and element counts, and the getters combine them anew on each read, so no change needs
 * a recalculation step. Events go to the turret's own skills first and then to the run-wide ones,
 * each list in the order of adding. ClearTurnIntensify ends a wave by dropping the temporary
 * modifiers while the permanent ones stay. The coordination bonus and its cap are static, so they
 * act on all turrets at once.
 */
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// A turret's stat object. Nothing here is stored as a final number: each final value is computed from the level
/// value, a permanent and a per-wave modifier, the element bonuses and a cap, so that skills only ever add modifiers.
/// </summary>
public class StrategyBase
{
    public StrategyBase(TurretAttribute attribute, int quality)
    {
        m_Att = attribute;
        Quality = quality;
        // Goes through the property's setter, which also sets rotSpeed and checkAngle.
        RangeType = attribute.RangeType;
        // Needs m_Att and Quality, so it comes last. The call is virtual: an override runs before
        // the body of the derived constructor and must not rely on fields set there.
        SetQualityValue();
    }

    /// <summary>Caps the shared coordination bonus; a technology raises it.</summary>
    public static float coordinatorMaxIntensify { get; set; } = 1;

    /// <summary>The coordination bonus that Coordinator turrets build up for every turret during a wave.</summary>
    public static float cooporativeAttackIntensify { get; set; }

    /// <summary>The content that owns it; none for blueprints and previews.</summary>
    public ConcreteContent? Concrete { get; set; }

    public TurretAttribute m_Att { get; }

    public TurretAttribute Attribute => m_Att;

    public ElementType Element => m_Att.element;

    /// <summary>
    /// Counts from 1. Assigning it loads nothing: call SetQualityValue afterwards, or the init
    /// values stay those of the old level.
    /// </summary>
    public int Quality { get; set; }

    /// <summary>
    /// The init values from here to initDamageIntensify come from the level table and are
    /// overwritten by SetQualityValue. A lasting bonus belongs in a baseFix value, which a change
    /// of level leaves alone.
    /// </summary>
    public float initAttack { get; set; }

    public float initSpeed { get; set; }

    public int initRange { get; set; }

    public float initCriticalRate { get; set; }

    public float initSputteringRange { get; set; }

    public float initSlowRate { get; set; }

    public float initDamageIntensify { get; set; }

    /// <summary>Damage of the running wave, for the wave's ranking.</summary>
    public long TurnDamage { get; set; }

    /// <summary>Damage of the battle; saved with the turret.</summary>
    public long TotalDamage { get; set; }

    /// <summary>
    /// Slots before bought ones are added; ElementSKillSlot limits the sum to 5.
    /// </summary>
    public int InitSkillSLot { get; set; } = 3;

    /// <summary>Slots bought with skill chips; saved as ExtraSlot.</summary>
    public int PrivateExtraSlot { get; set; }

    public bool ContainTurretBuffSkill { get; set; }

    /// <summary>
    /// Not part of the level table, so it keeps its value through a change of quality, as
    /// initTargetCount does.
    /// </summary>
    public float initSlowPercentage { get; set; } = 0.5f;

    public int initTargetCount { get; set; } = 1;

    public float rotSpeed { get; set; }

    public float checkAngle { get; set; }

    public float timeModify { get; set; } = 1;

    public float bulletSize { get; set; }

    public float UpgradeDiscount { get; set; }

    public int shootTriggerCount { get; set; } = 1;

    public int forbidRange { get; set; }

    /// <summary>
    /// Upper limits that the Final getters apply after all bonuses. They are settable for each
    /// turret, so a skill can raise them.
    /// </summary>
    public float maxFirerate { get; set; } = 30;

    public float maxSplash { get; set; } = 25;

    public int maxRange { get; set; } = 50;

    /// <summary>
    /// Permanent element counts, which ClearTurnIntensify leaves alone. The Temp counts below last
    /// for one wave, and the bonuses read the sum of both.
    /// </summary>
    public int BaseGoldCount { get; set; }

    public int BaseWoodCount { get; set; }

    public int BaseWaterCount { get; set; }

    public int BaseFireCount { get; set; }

    public int BaseDustCount { get; set; }

    public int TempGoldCount { get; set; }

    public int TempWoodCount { get; set; }

    public int TempWaterCount { get; set; }

    public int TempFireCount { get; set; }

    public int TempDustCount { get; set; }

    public float AttackAdjust { get; set; }

    public float FireRateAdjust { get; set; }

    public float SlowRateAdjust { get; set; }

    public float SplashRangeAdjust { get; set; }

    /// <summary>
    /// The baseFix values are permanent flat amounts. For attack and fire rate they join the level
    /// value before the percentage is applied, so they are multiplied along with it.
    /// </summary>
    public float baseFixAttack { get; set; }

    public float baseFixFirerate { get; set; }

    public float baseFixSlow { get; set; }

    public float baseFixSplash { get; set; }

    public float baseFixCrit { get; set; }

    public int baseFixRange { get; set; }

    public float baseFixDamageIntensify { get; set; }

    public float baseFixFrostResist { get; set; }

    public int baseFixTargetCount { get; set; }

    public float baseFixBulletEffectIntensify { get; set; }

    /// <summary>
    /// The turn values are the per-wave counterparts. Any new one must also be zeroed in
    /// ClearTurnIntensify, or it carries over into the next wave.
    /// </summary>
    public float turnFixAttack { get; set; }

    public float turnFixSpeed { get; set; }

    public int turnFixRange { get; set; }

    public float turnFixSplashRange { get; set; }

    public float turnFixSplashPercentage { get; set; }

    public float turnFixCriticalRate { get; set; }

    public float turnFixCriticalPercentage { get; set; }

    public float turnFixSlowRate { get; set; }

    public float turnFixSlowRatePercentage { get; set; }

    public int turnFixTargetCount { get; set; }

    public float turnFixDamageBonus { get; set; }

    public float turnFixBulletEffectIntensify { get; set; }

    /// <summary>
    /// A fraction added to the multiplier: 0.2 means 20% more. Fractions from different sources are
    /// summed, not multiplied with each other.
    /// </summary>
    public float attackIntensify { get; set; }

    public float firerateIntensify { get; set; }

    public float turnAttackIntensify { get; set; }

    public float turnSpeedIntensify { get; set; }

    public float turnBulletSize { get; set; }

    public float turnFrostResist { get; set; }

    /// <summary>The composite's own kind skill (entry 0 of the list).</summary>
    public TurretSkill? TurretSkill { get; set; }

    public List<TurretSkill> TurretSkills { get; } = [];

    public List<GlobalSkill> GlobalSkills { get; } = [];

    /// <summary>Line turrets never turn and fire within 45° of their facing; the others turn and aim closely.</summary>
    public RangeType RangeType
    {
        get;
        set
        {
            // Setting the shape again overwrites the turning speed and firing angle, so changes
            // made to those two must come after it.
            field = value;
            bool line = value == RangeType.Line;
            rotSpeed = line ? 0 : 12;
            checkAngle = line ? 45 : 10;
        }
    }

    // --- Element counts and their tiered bonuses ---------------------------------------------------------------------

    public int GoldCount => BaseGoldCount + TempGoldCount;

    public int WoodCount => BaseWoodCount + TempWoodCount;

    public int WaterCount => BaseWaterCount + TempWaterCount;

    public int FireCount => BaseFireCount + TempFireCount;

    public int DustCount => BaseDustCount + TempDustCount;

    /// <summary>
    /// Counts permanent and temporary elements alike, so it can fall back when a wave ends.
    /// </summary>
    public int TotalElementCount => GoldCount + WoodCount + WaterCount + FireCount + DustCount;

    /// <summary>
    /// The worth of one gold element at the present count. The 0.3 stands in while
    /// StaticData.Values is not loaded; the other four elements have fallbacks of their own.
    /// </summary>
    public float AttackPerGold => PerElement(StaticData.Values?.GoldAttackIntensify ?? 0.3f, GoldCount);

    public float FireratePerWood => PerElement(StaticData.Values?.WoodFirerateIntensify ?? 0.3f, WoodCount);

    public float SlowPerWater => PerElement(StaticData.Values?.WaterSlowIntensify ?? 0.5f, WaterCount);

    public float CritPerFire => PerElement(StaticData.Values?.FireCritIntensify ?? 0.2f, FireCount);

    public float SplashPerDust => PerElement(StaticData.Values?.DustSplashIntensify ?? 0.25f, DustCount);

    /// <summary>
    /// Total bonus of the element. The stat getters below write out the same product themselves, so
    /// a change to the formula has to be made in both places.
    /// </summary>
    public float ElementAttackIntensify => AttackPerGold * GoldCount;

    public float ElementFirerateIntensify => FireratePerWood * WoodCount;

    public float ElementSlowIntensify => SlowPerWater * WaterCount;

    public float ElementCritIntensify => CritPerFire * FireCount;

    public float ElementSplashIntensify => SplashPerDust * DustCount;

    /// <summary>The tier of a count: 0 for up to 2, 1 for 3 and 4, 2 for 5 and 6, 3 for 7 and more.</summary>
    public static int ElementTier(int count) => Math.Min((count - 1) / 2, 3);

    /// <summary>
    /// The tier of the whole count sets the worth of each element, so the third gold raises the
    /// first two as well: the total is 3 × base × ElementBenefit[1]. A count of 0 gives (0 - 1) /
    /// 2, which integer division cuts to 0, a valid index. A count of -1 would give index -1, so
    /// counts must not go negative. The table needs entries 0 to 3.
    /// </summary>
    static float PerElement(float intensifyBase, int count) => intensifyBase * StaticData.ElementBenefit[ElementTier(count)];

    /// <summary>Adds to the permanent count of an element by its number; numbers of no element count nothing.</summary>
    public void AddBaseElement(int element, int amount)
    {
        // Uses the numbering that SaveContent writes for an element: 0 gold, 1 wood, 2 water, 3
        // fire, 4 dust.
        switch (element)
        {
            case 0:
                BaseGoldCount += amount;
                break;
            case 1:
                BaseWoodCount += amount;
                break;
            case 2:
                BaseWaterCount += amount;
                break;
            case 3:
                BaseFireCount += amount;
                break;
            case 4:
                BaseDustCount += amount;
                break;
        }
    }

    /// <summary>
    /// Per-wave twin of AddBaseElement with the same numbering; keep the two switches in step.
    /// </summary>
    void AddTempElement(int element)
    {
        switch (element)
        {
            case 0:
                TempGoldCount++;
                break;
            case 1:
                TempWoodCount++;
                break;
            case 2:
                TempWaterCount++;
                break;
            case 3:
                TempFireCount++;
                break;
            case 4:
                TempDustCount++;
                break;
        }
    }

    // --- Final values --------------------------------------------------------------------------------------------

    public virtual float TurnAttackIntensify
    {
        // Virtual, so a derived strategy can react to reads and writes. Change the bonus through
        // this property and not through the lower-case one behind it, which bypasses an override.
        get => turnAttackIntensify;
        set => turnAttackIntensify = value;
    }

    public float BaseAttack => initAttack + baseFixAttack + turnFixAttack;

    /// <summary>
    /// The cap applies to the coordination part alone: a shared bonus of 1.4 under a cap of 1 adds
    /// 1, while the other parts are added in full.
    /// </summary>
    public float TotalAttackIntensify =>
        attackIntensify + (AttackPerGold * GoldCount) + TurnAttackIntensify + Math.Min(coordinatorMaxIntensify, cooporativeAttackIntensify);

    public virtual float FinalAttack
    {
        get
        {
            // With 10 from the level, 5 permanent and 5 for the wave, the base is 20; a total
            // intensify of 0.5 makes it 30. An intensify below -1 would turn the product negative,
            // which the next line raises to 0.
            float a = BaseAttack * (1 + TotalAttackIntensify);
            return a <= 0 ? 0 : a;
        }
    }

    public float BaseFirerate => initSpeed + baseFixFirerate + turnFixSpeed;

    public float TotalFirerateIntensify => turnSpeedIntensify + firerateIntensify + (FireratePerWood * WoodCount);

    /// <summary>
    /// The cap comes after the multiplier: a base of 2 with an intensify of 20 gives 42, which is
    /// cut to 30 under the default limit.
    /// </summary>
    public virtual float FinalFireRate => Math.Min(maxFirerate, BaseFirerate * (1 + TotalFirerateIntensify));

    public int BaseRange => initRange + baseFixRange + turnFixRange;

    public virtual int FinalRange => Math.Min(maxRange, BaseRange);

    /// <summary>
    /// Fire adds a flat amount here, as water does to slow and dust to splash range, whereas gold
    /// and wood scale a base value. A fire bonus thus works even on a turret whose own critical
    /// rate is 0.
    /// </summary>
    public float BaseCriticalRate => initCriticalRate + baseFixCrit + (CritPerFire * FireCount) + turnFixCriticalRate;

    public float FinalCriticalRate => BaseCriticalRate;

    public float BaseCriticalPercentage => StaticData.DefaultCritDmg + turnFixCriticalPercentage;

    /// <summary>
    /// Each point of critical rate also strengthens the critical hit: a rate of 0.5 adds 2. The
    /// rate has no cap, so one of 1.2 adds 4.8.
    /// </summary>
    public float FinalCriticalPercentage => BaseCriticalPercentage + (4 * FinalCriticalRate);

    public float BaseSplashRange => initSputteringRange + baseFixSplash + (SplashPerDust * DustCount) + turnFixSplashRange;

    public virtual float FinalSplashRange => Math.Min(maxSplash, BaseSplashRange);

    public float BaseSplashPercentage => StaticData.DefaultSplashDmg + turnFixSplashPercentage;

    /// <summary>
    /// Uses the capped range, so range beyond maxSplash adds no damage. A range of 3 adds 0.3, and
    /// the default limit of 25 adds at most 2.5.
    /// </summary>
    public float FinalSplashPercentage => BaseSplashPercentage + (0.1f * FinalSplashRange);

    public float BaseSlowPercentage => initSlowPercentage + turnFixSlowRatePercentage;

    public float FianlSlowPercentageOfSplash => BaseSlowPercentage;

    public float BaseSlowRate => initSlowRate + baseFixSlow + (SlowPerWater * WaterCount) + turnFixSlowRate;

    public float FinalSlowRate => BaseSlowRate;

    public int BaseTargetCount => initTargetCount + baseFixTargetCount + turnFixTargetCount;

    public int FinalTargetCount => BaseTargetCount;

    /// <summary>
    /// Leaves out the wave's bonus, which FinalBulletDamageIntensify adds.
    /// </summary>
    public float BaseDamageIntensify => initDamageIntensify + baseFixDamageIntensify;

    public float FinalBulletDamageIntensify => initDamageIntensify + baseFixDamageIntensify + turnFixDamageBonus;

    public float FinalBulletEffectIntensify => baseFixBulletEffectIntensify + turnFixBulletEffectIntensify;

    public float FinalBulletSize => bulletSize + turnBulletSize;

    public float FinalFrostResist => turnFrostResist + baseFixFrostResist;

    /// <summary>
    /// With the 3 initial slots, two bought ones reach the limit of 5. A third leaves this at 5,
    /// though FinalExtraSlot then reports 3.
    /// </summary>
    public int ElementSKillSlot => Math.Min(InitSkillSLot + PrivateExtraSlot, 5);

    public int FinalExtraSlot => PrivateExtraSlot;

    // --- Next-quality previews: the gain of the level alone ------------------------------------------------------

    TurretInfo Next => m_Att.TurretLevels[Quality];

    /// <summary>
    /// Swaps in the next level's damage and keeps the present modifiers and multiplier, so the
    /// difference from FinalAttack is what the upgrade alone brings. Next indexes a zero-based list
    /// with the one-based Quality: at quality 1 it reads entry 1, which is quality 2. At the
    /// highest quality there is no such entry and the read throws, so check that a next level
    /// exists before using any of these previews.
    /// </summary>
    public float NextAttack => (Next.AttackDamage + turnFixAttack + baseFixAttack) * (1 + TotalAttackIntensify);

    public float NextFirarate => (Next.AttackSpeed + turnFixSpeed + baseFixFirerate) * (1 + TotalFirerateIntensify);

    public float NextSplashRange => Next.SplashRange + baseFixSplash + (SplashPerDust * DustCount) + turnFixSplashRange;

    public float NextCriticalRate => Next.CriticalRate + baseFixCrit + (CritPerFire * FireCount) + turnFixCriticalRate;

    public float NextSlowRate => Next.SlowRate + baseFixSlow + (SlowPerWater * WaterCount) + turnFixSlowRate;

    /// <summary>
    /// The bare level value without modifiers; its counterpart is initDamageIntensify, not the
    /// final bullet bonus.
    /// </summary>
    public float NextDmgIntentisfy => Next.DamageIntensify;

    // --- Level ---------------------------------------------------------------------------------------------------

    /// <summary>Reads the level table's entry of the quality; an entry the data lacks is logged and reads as zeros.</summary>
    public virtual void SetQualityValue()
    {
        TurretInfo info;
        // Quality 1 is entry 0, so the valid qualities run from 1 up to and including the count.
        if (Quality >= 1 && Quality <= m_Att.TurretLevels.Count)
        {
            info = m_Att.TurretLevels[Quality - 1];
        }
        else
        {
            Log.Error($"{m_Att.Name} 没有品质 {Quality} 的等级数据");
            // An empty entry lets construction go on where indexing the list would throw.
            info = new TurretInfo();
        }

        // Only the init values are replaced. Permanent and per-wave modifiers survive, so a turret
        // that changes quality keeps what its skills have added.
        initAttack = info.AttackDamage;
        initSpeed = info.AttackSpeed;
        initRange = info.AttackRange;
        initCriticalRate = info.CriticalRate;
        initSputteringRange = info.SplashRange;
        initSlowRate = info.SlowRate;
        initDamageIntensify = info.DamageIntensify;
    }

    /// <summary>The level entry of the current quality, or none when the data lacks it.</summary>
    public TurretInfo? CurrentLevel => Quality >= 1 && Quality <= m_Att.TurretLevels.Count ? m_Att.TurretLevels[Quality - 1] : null;

    // --- Skills --------------------------------------------------------------------------------------------------

    /// <summary>Attaches the kind skill of the composite as entry 0.</summary>
    public virtual void GetTurretSkills()
    {
        // Empties the whole list, element skills included, so call this before AddElementSkill.
        // That order is also what puts the kind skill at entry 0. Modifiers that the dropped
        // skills already added are not taken back.
        TurretSkills.Clear();
        TurretSkill = TurretSkillFactory.GetInitialSkill(m_Att.AmalgoName);
        // When the factory has no skill for the name, the list stays empty and the first element
        // skill added becomes entry 0.
        if (TurretSkill is { } skill)
        {
            // The owner is set before Build, so the skill can reach the stats while it builds.
            skill.strategy = this;
            TurretSkills.Add(skill);
            skill.Build();
        }
    }

    public void AddElementSkill(ElementSkill? skill)
    {
        // Null is ignored, so the result of a lookup that found nothing can be passed straight in.
        if (skill is null)
        {
            return;
        }

        skill.strategy = this;
        TurretSkills.Add(skill);
        skill.Build();
    }

    public void AddGlobalSkill(GlobalSkill? skill)
    {
        if (skill is null)
        {
            return;
        }

        skill.strategy = this;
        // Duplicates are not checked: adding the same skill name twice runs its hooks twice, and
        // RemoveGlobalSkill then takes away both.
        GlobalSkills.Add(skill);
        skill.Build();
    }

    /// <summary>Takes away every run-wide skill of the same name.</summary>
    public void RemoveGlobalSkill(GlobalSkill skill) => GlobalSkills.RemoveAll(s => s.GlobalSkillName == skill.GlobalSkillName);

    /// <summary>Composite turrets give back the element turrets they consumed.</summary>
    public virtual void UndoStrategy()
    {
    }

    public void StartTurnSkills()
    {
        // An index loop and not foreach, here and in the other dispatchers: a hook may change the
        // list, at which a List enumerator would throw. A skill appended by a hook still gets its
        // call in the same pass.
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].StartTurn();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].StartTurn();
        }
    }

    /// <summary>
    /// Second of three start phases. Each is a method of its own, so an effect that depends on
    /// values set in StartTurn can wait for a later phase; the caller must keep the order.
    /// </summary>
    public void StartTurnSkill2()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].StartTurn2();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].StartTurn2();
        }
    }

    public void StartTurnSkill3()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].StartTurn3();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].StartTurn3();
        }
    }

    public void DetectSkills()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].Detect();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].Detect();
        }
    }

    // The next three read the count again after every call: a hook may replace its own skill.
    public void CompositeSkill()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].Composite();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].Composite();
        }
    }

    public void EnterSkill(IDamage target)
    {
        // The target is handed on unfiltered; each skill decides for itself whether it matters.
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].OnEnter(target);
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].OnEnter(target);
        }
    }

    public void ExitSkill(IDamage target)
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].OnExit(target);
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].OnExit(target);
        }
    }

    public void UnFrostSkills()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].OnUnFrost();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].OnUnFrost();
        }
    }

    // Nothing in the battle runs the next two hooks; their dispatchers keep the order of the others.
    public void DrawTurretSkill()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].Draw();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].Draw();
        }
    }

    public void OnEquippedSkill()
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].OnEquipped();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].OnEquipped();
        }
    }

    /// <summary>The frame's tick of every skill that is running.</summary>
    public void TickSkills(float delta)
    {
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            // A finished skill only misses its tick. It stays in the list, still gets the other
            // hooks, and ticks again once IsFinish is false.
            if (!TurretSkills[i].IsFinish)
            {
                TurretSkills[i].Tick(delta);
            }
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            if (!GlobalSkills[i].IsFinish)
            {
                GlobalSkills[i].Tick(delta);
            }
        }
    }

    /// <summary>Wave end: the per-wave values go first, so that the skills' EndTurn sees them zeroed.</summary>
    public void ClearTurnIntensify()
    {
        turnBulletSize = 0;
        turnFrostResist = 0;
        // Dropping the temporary elements can also lower the tier, and with it the worth of the
        // permanent ones: 2 permanent and 1 temporary gold fall from tier 1 back to tier 0.
        TempGoldCount = 0;
        TempWoodCount = 0;
        TempWaterCount = 0;
        TempFireCount = 0;
        TempDustCount = 0;
        turnFixAttack = 0;
        turnFixSpeed = 0;
        turnFixRange = 0;
        turnFixSplashRange = 0;
        turnFixSplashPercentage = 0;
        turnFixCriticalRate = 0;
        turnFixCriticalPercentage = 0;
        turnFixSlowRate = 0;
        turnFixSlowRatePercentage = 0;
        turnFixTargetCount = 0;
        turnFixDamageBonus = 0;
        turnFixBulletEffectIntensify = 0;
        // Set through the virtual property, so an override takes part in the reset.
        TurnAttackIntensify = 0;
        turnSpeedIntensify = 0;
        // Since the zeroing is over, a per-wave value written by EndTurn survives into the next
        // wave: adding 5 to turnFixAttack there makes that wave start with 5.
        for (int i = 0; i < TurretSkills.Count; i++)
        {
            TurretSkills[i].EndTurn();
        }

        for (int i = 0; i < GlobalSkills.Count; i++)
        {
            GlobalSkills[i].EndTurn();
        }
    }

    /// <summary>
    /// Separate from ClearTurnIntensify, so the wave's damage can still be read after the modifiers
    /// are gone. TotalDamage is not touched.
    /// </summary>
    public void ClearTurnAnalysis() => TurnDamage = 0;

    /// <summary>Adds one to a uniformly drawn per-wave element count, amount times.</summary>
    public void GainRandomTempElement(int amount)
    {
        // Each step draws anew, so an amount of 3 may land on one element three times. Zero or a
        // negative amount does nothing.
        for (int i = 0; i < amount; i++)
        {
            AddTempElement(Chance.Rules.Range(0, 5));
        }
    }
}
