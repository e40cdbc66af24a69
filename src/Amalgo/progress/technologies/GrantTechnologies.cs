using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Progress;

// Kinds that pay once when the card is picked. What they pay lives on in the saved run-state, so a restore does not
// pay again.

/// <summary>Perfect elements now, two and one more for every ten waves played.</summary>
public sealed class TechPerfect : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHPERFECT;

    public override float KeyValue => 2;

    public override float KeyValue2 => 1;

    public int Count => (int)KeyValue + (GameRes.CurrentWave / GrowEvery * (int)KeyValue2);

    public override string DisplayValue1 => I(Count);

    public override string DisplayValue2 => N(KeyValue2);

    public override string DisplayValue3 => I(GrowEvery);

    public override bool OnGet2()
    {
        GameManager.Instance?.GainPerfectElement(Count);
        return false;
    }
}

/// <summary>Coins now, 600 and 300 more for every ten waves played.</summary>
public sealed class TechMoney : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHMONEY;

    public override float KeyValue => 600;

    public override float KeyValue2 => 300;

    public int Amount => (int)KeyValue + (GameRes.CurrentWave / GrowEvery * (int)KeyValue2);

    public override string DisplayValue1 => I(Amount);

    public override string DisplayValue2 => N(KeyValue2);

    public override string DisplayValue3 => I(GrowEvery);

    public override bool OnGet2()
    {
        GameManager.Instance?.GainMoney(Amount);
        return false;
    }
}

/// <summary>One more last-chance protection.</summary>
public sealed class TechDieProtect : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHDIEPROTECT;

    public override string DisplayValue1 => N(1);

    public override bool OnGet2()
    {
        GameRes.DieProtect += 1;
        return false;
    }
}

/// <summary>One more card in the blueprint shop (it holds six at most).</summary>
public sealed class TechBlueprint : Technology
{
    public override TechnologyName TechnologyName => TechnologyName.TECHBLUEPRINT;

    public override string DisplayValue1 => N(1);

    public override string DisplayValue2 => I(GameRes.MaxShopCapacity);

    public override bool OnGet2()
    {
        GameRes.ShopCapacity = GameRes.ShopCapacity + 1;
        return false;
    }
}
