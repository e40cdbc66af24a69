using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The battle's top bar: coins, life, wave and speed. Still lacks its widgets; it keeps what it would show.</summary>
public sealed class MainUI : IUserInterface
{
    public int Coin { get; private set; }

    public int Life { get; private set; }

    public int Wave { get; private set; }

    public int GameSpeed { get; private set; } = 1;

    public void SetCoin(int value) => Coin = value;

    public void SetLife(int value) => Life = value;

    public void SetWave(int value) => Wave = value;

    public void SetGameSpeed(int value) => GameSpeed = value;

    /// <summary>Pays a cost when the coins suffice; otherwise says so.</summary>
    public bool ConsumeMoney(int cost)
    {
        if (GameRes.Coin < cost)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("LACKMONEY"));
            return false;
        }

        GameRes.Coin -= cost;
        return true;
    }
}
