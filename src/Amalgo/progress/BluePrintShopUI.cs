using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Progress;

/// <summary>The blueprint shop. Still lacks its cards; it keeps the values it shows and takes refreshes.</summary>
public sealed class BluePrintShopUI : IUserInterface
{
    public int RefreshCost { get; private set; }

    public int Locks { get; private set; }

    public int NextRefreshTurn { get; private set; }

    public int PerfectElementCount { get; private set; }

    public bool ShopBtnActive { get; private set; } = true;

    public void SetRefreshCost(int value) => RefreshCost = value;

    public void ShowAllLock(int value) => Locks = value;

    public void SetNextRefreshTurn(int value) => NextRefreshTurn = value;

    public void SetPerfectElementCount(int value) => PerfectElementCount = value;

    public void SetShopBtnActive(bool value) => ShopBtnActive = value;

    /// <summary>Deals new cards for a price; refused without the coins.</summary>
    public void RefreshShop(int cost)
    {
        if (cost > 0 && !(GameManager.Instance?.ConsumeMoney(cost) ?? false))
        {
            return;
        }
    }

    public void ShopBtnClick()
    {
        if (IsVisible())
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void CheckAllBluePrint()
    {
    }

    public void LoadSaveGame()
    {
    }

    public void PreviewComposition(bool show, ElementType element, int quality)
    {
    }
}
