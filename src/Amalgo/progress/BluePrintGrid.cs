using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Progress;

/// <summary>
/// One blueprint card: a composite recipe and which of its slots the board (or a perfect element) fills. A full card
/// shines and can be composed. Cards are pooled; one returning to the pool gives its lock back.
/// </summary>
public sealed partial class BluePrintGrid : ReusableObject
{
    public static Template<BluePrintGrid> Template { get; } = new("BluePrintGrid", BuildCard);

    /// <summary>The selected card, or none.</summary>
    public static BluePrintGrid? SelectingGrid { get; set; }

    /// <summary>The card whose composite is being placed, or none.</summary>
    public static BluePrintGrid? AmalgoGrid { get; set; }

    public AmalgoStrategy Strategy { get; private set; } = null!;

    public BluePrintShopUI? m_Shop { get; private set; }

    public bool IsLock { get; private set; }

    public bool buildAble { get; private set; }

    /// <summary>Whether the lock toggle shows.</summary>
    public bool LockShown { get; private set; }

    public bool Selected { get; private set; }

    /// <summary>The card's name: its element skill's letters, e.g. "AAB".</summary>
    public string skillName { get; private set; } = "";

    /// <summary>One per recipe slot of the kind.</summary>
    public List<ElementGrid> elementGrids { get; } = [];

    /// <summary>The shine runs while the card is buildable.</summary>
    public bool Shining => buildAble;

    public void SetElements(BluePrintShopUI shop, AmalgoStrategy strategy)
    {
        m_Shop = shop;
        Strategy = strategy;
        strategy.CheckElement();
        skillName = "";
        for (int i = 1; i < strategy.TurretSkills.Count; i++)
        {
            if (strategy.TurretSkills[i] is ElementSkill skill)
            {
                foreach (int code in skill.InitElements)
                {
                    skillName += GetElementNameEN(code % 10);
                }

                break;
            }
        }

        skillName = skillName.Length > 0 ? GameMultiLang.Text(skillName) : "";
        ShowCard();
        RefreshElementsSprite();
    }

    static string GetElementNameEN(int element) => element is >= 0 and <= 4 ? ((char)('A' + element)).ToString() : "";

    public void RefreshElementsSprite()
    {
        int n = Strategy.m_Att.elementNumber;
        while (elementGrids.Count < Strategy.Compositions.Count)
        {
            elementGrids.Add(new ElementGrid());
        }

        for (int i = 0; i < elementGrids.Count; i++)
        {
            elementGrids[i].Active = i < n && i < Strategy.Compositions.Count;
            if (elementGrids[i].Active)
            {
                elementGrids[i].SetElement(Strategy.Compositions[i]);
            }
        }

        buildAble = Strategy.CheckBuildable();
        ShowBuildable();
    }

    public void CheckElements()
    {
        Strategy.CheckElement();
        RefreshElementsSprite();
    }

    /// <summary>The card's select toggle.</summary>
    public void OnBluePrintSelect(bool value)
    {
        if (value)
        {
            if (SelectingGrid is { } previous && previous != this)
            {
                previous.OnBluePrintDeselect();
            }

            Selected = true;
            SelectingGrid = this;
            ShowSelected(true);
            UI.TipsManager.Instance?.ShowTurreTips(Strategy, m_Shop?.TipsPoint ?? StaticData.LeftMidTipsPos, UI.TurretTips.BlueprintMode);
            if (buildAble)
            {
                Strategy.PreviewElements(true);
                GameEvents.Instance?.TutorialTrigger(Tutorial.TutorialType.BlueprintSelect);
            }

            Sound.Instance?.PlayUISound("Sound_Click");
        }
        else if (SelectingGrid == this)
        {
            OnBluePrintDeselect();
            UI.TipsManager.Instance?.HideTips();
            SelectingGrid = null;
        }
    }

    public void OnBluePrintDeselect()
    {
        Selected = false;
        ShowSelected(false);
        if (buildAble)
        {
            Strategy.PreviewElements(false);
        }
    }

    /// <summary>The card's lock toggle.</summary>
    public void OnLock(bool value)
    {
        if (IsLock == value)
        {
            return;
        }

        IsLock = value;
        ShowLock();
        m_Shop?.OnLockGrid(value);
    }

    /// <summary>Clears the lock without telling the shop, which is counting for itself.</summary>
    public void ClearLock()
    {
        IsLock = false;
        ShowLock();
    }

    public void ShowLockBtn(bool show)
    {
        LockShown = show;
        ShowLock();
    }

    public void PreviewElement(bool on, int element, int quality)
    {
        foreach (ElementGrid slot in elementGrids)
        {
            slot.SetPreview(on, element, quality);
        }
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        if (Selected)
        {
            OnBluePrintDeselect();
        }

        if (SelectingGrid == this)
        {
            SelectingGrid = null;
        }

        OnLock(false);
        LockShown = false;
    }

    public BlueprintStruct Save() => Save(Strategy);

    /// <summary>A recipe as the battle save keeps it: the composite's name and each slot's element and quality.</summary>
    public static BlueprintStruct Save(AmalgoStrategy strategy)
    {
        var s = new BlueprintStruct { Name = strategy.m_Att.Name };
        foreach (Composition slot in strategy.Compositions)
        {
            s.ElementRequirements!.Add(slot.elementRequirement);
            s.QualityRequirements!.Add(slot.qualityRequeirement);
        }

        return s;
    }
}
