using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.Tools.Verbs;

/// <summary>How the shots reach the technology panel's other looks: a card turned abnormal, the acquired list and a challenge choice.</summary>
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

    /// <summary>A challenge choice row: a technology, a trap and a composite turret.</summary>
    public static void Choices()
    {
        UI.TipsManager.Instance?.HideTips();
        GameManager.Instance?.m_TechnologySystem?.m_TechPanel?.Hide();
        GameManager.Instance?.m_TechSelectUI?.GetCurrentChoices(new ChallengeChoice([
            new Choice(ChallengeChoiceType.Technology, "TECHTEMP", [1]),
            new Choice(ChallengeChoiceType.Trap, "STUNTRAP", []),
            new Choice(ChallengeChoiceType.Turret, "MORTAR", [3, 3, 4]),
        ]));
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
