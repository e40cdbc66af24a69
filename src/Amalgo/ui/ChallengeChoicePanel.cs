using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// The choice panel's challenge side, for a panel that does not deal challenge cards itself: the row is open until
/// it is skipped. A panel with its own methods of these names takes their place.
/// </summary>
public static class ChallengeChoicePanel
{
    public const int SkipReward = 100;

    public static void GetCurrentChoices(this TechSelectUI panel, ChallengeChoice challengeChoice)
    {
        GameRes.ChallengeChoicePicked = false;
        panel.Show();
    }

    public static void SkipChoices(this TechSelectUI panel)
    {
        GameRes.SkipTimes += 1;
        panel.Hide();
        GameManager.Instance?.GainMoney(SkipReward);
        GameManager.Instance?.ConfirmChoice();
    }
}
