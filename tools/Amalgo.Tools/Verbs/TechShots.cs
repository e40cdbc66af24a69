using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.Tools.Verbs;

/// <summary>How the shots reach the technology panel's other looks: a card turned abnormal, and the acquired list.</summary>
static class TechShots
{
    /// <summary>The first card becomes one that may switch, switched.</summary>
    public static void AbnormalCard()
    {
        if (GameManager.Instance?.m_TechSelectUI is not { } ui || TechnologyFactory.GetTech(TechnologyName.TECHCOMBAT) is not { } tech)
        {
            return;
        }

        tech.CanAbnormal = true;
        ui.techSelectPanels[0].SetTechInfo(tech);
        ui.techSelectPanels[0].ChangeAbnormalMode();
    }

    /// <summary>Three cards taken without a placement; the list is open and one icon's tip shows.</summary>
    public static void Acquired()
    {
        if (GameManager.Instance is not { } gm || gm.m_TechnologySystem is not { } system)
        {
            return;
        }

        gm.ShowTechSelect(false, false);
        foreach (TechnologyName name in (TechnologyName[])[TechnologyName.TECHECONOMIC, TechnologyName.TECHDISCOUNT, TechnologyName.TECHA])
        {
            if (TechnologyFactory.GetTech(name) is { } tech)
            {
                gm.GetTech(tech);
            }
        }

        system.TechBtnClick();
        if (TechnologySystem.GetTechnologies.Count > 0)
        {
            UI.TipsManager.Instance?.ShowTechInfoTips(TechnologySystem.GetTechnologies[0], StaticData.LeftTipsPos);
        }
    }
}
