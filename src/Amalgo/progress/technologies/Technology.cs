using Amalgo.Data;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>
/// A technology kind: a run modifier taken from an offer or a challenge card. One shared instance per kind lives for
/// the whole program; its abnormal flag, <see cref="CanAbnormal"/> and <see cref="SaveValue"/> are battle state.
/// </summary>
public abstract class Technology
{
    bool isAbnormal;

    /// <summary>The kind may enter the battle pool of random offers.</summary>
    public virtual bool Add => true;

    public abstract TechnologyName TechnologyName { get; }

    /// <summary>The composite kind whose recipe brings this technology into the pool.</summary>
    public virtual AmalgoTurretName AmalgoBinding => AmalgoTurretName.None;

    public virtual bool ContainGlobalBuff => false;

    /// <summary>Taking the card abnormal changes more than its description.</summary>
    public virtual bool HasAbnormalEffect => false;

    public virtual bool IsAbnormal
    {
        get => isAbnormal;
        set
        {
            isAbnormal = value;
            m_SkillInfo?.IsAbnormal = value;
            m_Skill?.IsAbnormal = value;
        }
    }

    /// <summary>Dealt with an offer card or set by a challenge choice; kept by the battle save.</summary>
    public virtual bool CanAbnormal { get; set; }

    public virtual float KeyValue { get; set; }

    public virtual float KeyValue2 { get; set; }

    public virtual float KeyValue3 { get; set; }

    /// <summary>The one number a kind keeps across a save.</summary>
    public virtual float SaveValue { get; set; }

    public virtual string DisplayValue1 => "";

    public virtual string DisplayValue2 => "";

    public virtual string DisplayValue3 => "";

    public virtual string DisplayValue4 => "";

    public virtual string DisplayValue5 => "";

    /// <summary>The kind's request for a run-wide turret skill, when it has one.</summary>
    protected GlobalSkillInfo? m_SkillInfo { get; set; }

    /// <summary>An instance of that skill, read only for its key values.</summary>
    protected GlobalSkill? m_Skill { get; set; }

    /// <summary>The enumeration name: the language key of the name and the stem of the description keys.</summary>
    public string TechName => TechnologyName.ToString();

    /// <summary>The description template: five places for the display values.</summary>
    public string TechnologyDes
    {
        get
        {
            if (!IsAbnormal)
            {
                return GameMultiLang.Text(TechName + "INFO");
            }

            return Element.Of(ElementType.GOLD).Colorized("<sprite=8>" + GameMultiLang.Text(TechName + "INFO3")) + "\n" +
                   Element.Of(ElementType.FIRE).Colorized("<sprite=9>" + GameMultiLang.Text(TechName + "INFO2"));
        }
    }

    /// <summary>The description as a card or tip shows it, each value in bold.</summary>
    public string Description => string.Format(System.Globalization.CultureInfo.InvariantCulture, TechnologyDes,
        Bold(DisplayValue1), Bold(DisplayValue2), Bold(DisplayValue3), Bold(DisplayValue4), Bold(DisplayValue5));

    /// <summary>Run once when the kind is registered.</summary>
    public virtual void InitializeTech()
    {
    }

    /// <summary>Run whenever the technology is acquired, also when a saved battle is restored.</summary>
    public virtual void OnGet()
    {
        if (m_Skill is not null && m_SkillInfo is { } info)
        {
            TurretSkillFactory.AddGlobalSkill(info);
        }
    }

    /// <summary>Run once when the player picks the card; true when it handed over a content to place.</summary>
    public virtual bool OnGet2() => false;

    public virtual void OnEquip(StrategyBase strategy)
    {
    }

    public virtual void OnTurnStart()
    {
    }

    public virtual void OnTurnEnd()
    {
    }

    public virtual void OnWaveEnd()
    {
    }

    public virtual void OnAmalgo(StrategyBase strategy)
    {
    }

    public override string ToString() => TechName;

    static string Bold(string value) => "<b>" + value + "</b>";

    /// <summary>The waves after which a grant that grows with the run grows again.</summary>
    protected const int GrowEvery = 10;

    /// <summary>A rate as players read it: 0.35 is "35%".</summary>
    protected static string P(float x) => Num.Percent(x);

    protected static string N(float x) => Num.Show(x);

    protected static string I(int x) => Num.Show(x);
}
