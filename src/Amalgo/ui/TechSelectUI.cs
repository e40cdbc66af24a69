using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The panel of technology cards and challenge choices. Still lacks the cards.</summary>
public sealed class TechSelectUI : IUserInterface
{
    public void GetRandomTechs()
    {
    }

    public void LoadSaveGame()
    {
    }

    /// <summary>Deals a challenge row: it stays open until a card is taken or the row is skipped.</summary>
    public void GetCurrentChoices(Data.ChallengeChoice challengeChoice)
    {
        GameRes.ChallengeChoicePicked = false;
        Show();
    }

    public void SkipChoices()
    {
        GameRes.SkipTimes += 1;
        Hide();
        Board.GameManager.Instance?.GainMoney(100);
        Board.GameManager.Instance?.ConfirmChoice();
    }
}
