using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// One element-skill slot of a composite's tips: a skill with its elements and live description, an empty slot, or a
/// locked one whose first instance offers to unlock it for a skill chip.
/// </summary>
public sealed class TipsElementConstruct : Component
{
    public static readonly string[] ElementSprites = ["icons/element-gold", "icons/element-wood", "icons/element-water", "icons/element-fire", "icons/element-dust"];

    public Image[] Elements { get; set; } = [];

    public RichLabel elementSkillName { get; set; } = null!;

    public RichLabel elementSkillDes { get; set; } = null!;

    /// <summary>0 a skill, 1 an empty slot, 2 a locked slot.</summary>
    public Node[] areas { get; set; } = [];

    public InfoBtn? emptyInfo { get; set; }

    public InfoBtn? unlockInfo { get; set; }

    public StrategyBase? m_Strategy { get; set; }

    public TurretTips? m_Tips { get; set; }

    public ElementSkill? m_Skill { get; private set; }

    public Node unlockBtn { get; set; } = null!;

    public RichLabel unlockTxt { get; set; } = null!;

    public int unlockSlotCost { get; private set; } = 1;

    public int AreaID { get; private set; }

    protected override void Start()
    {
        emptyInfo?.SetContent(GameMultiLang.Text("EMPTYSLOT"));
        unlockInfo?.SetContent(GameMultiLang.Text("UNLOCKINFO"));
    }

    void SetArea(int id)
    {
        AreaID = id;
        for (int i = 0; i < areas.Length; i++)
        {
            areas[i].SetActive(i == id);
        }
    }

    public void SetElements(ElementSkill skill)
    {
        SetArea(0);
        m_Skill = skill;
        elementSkillName.Text = skill.SkillName + (skill.IsException ? GameMultiLang.Text("EXCEPTION") : "");
        List<int> codes = skill.Elements;
        for (int i = 0; i < Elements.Length; i++)
        {
            Elements[i].Node.SetActive(i < codes.Count);
            if (i < codes.Count)
            {
                Elements[i].Picture = ElementSprites[codes[i] % 10];
            }
        }

        UpdateDes();
    }

    public void SetEmpty()
    {
        SetArea(1);
        m_Skill = null;
    }

    public void SetUnlock(int slotID, bool canUnlock)
    {
        SetArea(2);
        m_Skill = null;
        unlockBtn.SetActive(canUnlock);
        unlockSlotCost = 1;
        unlockTxt.Text = GameMultiLang.Text("UNLOCKSLOT") + "<sprite=10>" + Num.Show(GameRes.SkillChip) + "/" + Num.Show(unlockSlotCost);
    }

    /// <summary>The description with the skill's values as they stand now, in bold.</summary>
    public void UpdateDes()
    {
        if (m_Skill is not { } s)
        {
            return;
        }

        elementSkillDes.Text = Describe(s);
    }

    /// <summary>A skill's description with its five display values inserted in bold.</summary>
    public static string Describe(ElementSkill s) => string.Format(CultureInfo.InvariantCulture, s.SkillDescription, Bold(s.DisplayValue),
        Bold(s.DisplayValue2), Bold(s.DisplayValue3), Bold(s.DisplayValue4), Bold(s.DisplayValue5));

    static string Bold(string value) => "<b>" + value + "</b>";

    /// <summary>The guide book's page that explains the terms a skill's description links.</summary>
    public const int TermsPage = 8;

    /// <summary>
    /// A linked term of the skill's description opens the guide book at its terms; the tips close first, since they
    /// draw above the book.
    /// </summary>
    public void DesLinkClick(string link)
    {
        if (AreaID != 0)
        {
            return;
        }

        m_Tips?.CloseBtnClick();
        Tutorial.GuideGirlSystem.Instance?.ShowGuideBook(TermsPage);
    }

    /// <summary>A slot opens for a chip, but only on a turret that stands on the board.</summary>
    public void UnlockBtnClick()
    {
        if (m_Strategy?.Concrete is not { } content || !content.Dropped)
        {
            MessageLine.Show(GameMultiLang.Text("PUTFIRST"));
            return;
        }

        if (GameRes.SkillChip >= unlockSlotCost)
        {
            GameRes.SkillChip -= unlockSlotCost;
            m_Strategy.PrivateExtraSlot += 1;
            m_Tips?.SetElementSkill();
            return;
        }

        MessageLine.Show(GameMultiLang.Text("LACKCHIP"));
    }
}
