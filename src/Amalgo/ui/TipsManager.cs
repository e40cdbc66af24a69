using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The tips panels. Still lacks the panels themselves; it knows which one is open.</summary>
public sealed class TipsManager : MySingleton<TipsManager>
{
    /// <summary>The buy-ground tips are open.</summary>
    public bool BuyGroundOpen { get; private set; }

    public void ShowBuyGroundTips(Vector2 pos) => BuyGroundOpen = true;

    public void HideTips() => BuyGroundOpen = false;
}
