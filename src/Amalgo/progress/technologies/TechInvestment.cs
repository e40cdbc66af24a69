using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Progress;

/// <summary>
/// Pays 100 at the end of a turn that has fewer than 100 coins. Abnormal: 35 for every composite that lands and one
/// blueprint lock fewer, without the low-coin payment.
/// </summary>
public sealed class TechInvestment : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHINVESTMENT;

    public override bool Add => false;

    public override bool HasAbnormalEffect => true;

    public override float KeyValue => 100;

    public override float KeyValue2 => 1;

    public float keyValue3 => 35;

    public int amalgoThisTurn { get; set; }

    public override float SaveValue
    {
        get => amalgoThisTurn;
        set => amalgoThisTurn = (int)value;
    }

    public override string DisplayValue1 => N(KeyValue);

    public override string DisplayValue2 => N(KeyValue2);

    public override string DisplayValue3 => N(keyValue3);

    public override void OnGet()
    {
        base.OnGet();
        if (IsAbnormal)
        {
            GameRes.LockCount = GameRes.LockCount - (int)KeyValue2;
        }
    }

    public override void OnAmalgo(Turrets.StrategyBase strategy)
    {
        if (IsAbnormal)
        {
            GameManager.Instance?.GainMoney((int)keyValue3);
        }
    }

    public override void OnTurnEnd()
    {
        if (!IsAbnormal && GameRes.Coin < KeyValue)
        {
            GameManager.Instance?.GainMoney((int)KeyValue);
            GameRes.GainGoldBattleTurn += (int)KeyValue;
        }
    }
}
