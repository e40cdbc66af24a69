using Amalgo.Progress;

namespace Amalgo.Turrets;

/// <summary>The shop's cards receive each run-wide grant as the turrets do, each its own instance.</summary>
public static partial class TurretSkillFactory
{
    static partial void GrantToBlueprints(GlobalSkillInfo info)
    {
        List<BluePrintGrid> cards = BluePrintShopUI.ShopBluePrints;
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].Strategy.AddGlobalSkill(GetGlobalSkill(info));
        }
    }
}
