using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>The panel as it serves a challenge: the three cards of the wave's row and the skip that pays 100 coins.</summary>
public sealed partial class TechSelectUI
{
    public const int SkipReward = 100;

    /// <summary>The cards of the challenge row on show; empty outside a challenge.</summary>
    public List<ChallengeCard> ChallengeCards { get; private set; } = [];

    /// <summary>Deals a challenge row: it stays open until a card is taken (and its content lands) or it is skipped.</summary>
    public void GetCurrentChoices(ChallengeChoice challengeChoice)
    {
        GameRes.ChallengeChoicePicked = false;
        ChallengeCards = ChallengeCard.Of(challengeChoice);
        ShowChallengeCards();
    }

    /// <summary>Takes card i of the row on show.</summary>
    public void PickChallengeCard(int i)
    {
        if (i >= 0 && i < ChallengeCards.Count)
        {
            ChallengeCards[i].OnSelected();
        }
    }

    public void SkipChoices()
    {
        GameRes.SkipTimes += 1;
        Hide();
        GameManager.Instance?.GainMoney(SkipReward);
        GameManager.Instance?.ConfirmChoice();
    }

    /// <summary>Where the panel draws the challenge cards; the panel's own layout fills it in.</summary>
    partial void ShowChallengeCards();
}
