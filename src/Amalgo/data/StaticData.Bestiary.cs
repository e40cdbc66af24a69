using Amalgo.Board;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Data;

/// <summary>The pick-ups that enemies and traps leave: coins and perfect elements.</summary>
public sealed partial class StaticData
{
    /// <summary>Pays coins, shows a coin rising from the place and counts them as won this turn.</summary>
    public static void GainMoneyEffect(Vector2 pos, int amount)
    {
        GameManager.Instance?.GainMoney(amount);
        Flourish.Coin(new Vector3(pos, 0));
        Sound.Instance?.PlayEffect("Sound_GainCoin");
        GameRes.GainGoldBattleTurn += amount;
    }

    /// <summary>Grants perfect elements and shows one rising from the place.</summary>
    public static void GainPerfectEffect(Vector2 pos, int amount)
    {
        GameManager.Instance?.GainPerfectElement(amount);
        Flourish.Perfect(new Vector3(pos, 0));
    }
}
