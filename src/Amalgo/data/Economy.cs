/*
 * Reads the numbers of the economy into one record and refuses a level cost table that is too
 * short or a level cap out of range. Each call of Load reads the file anew and returns the record;
 * nothing is cached here.
 */
namespace Amalgo.Data;

/// <summary>The fixed numbers of the economy and of the elements, from content/data/economy.json.</summary>
public sealed record Economy(
    int SystemMaxLevel,
    int[] LevelUpMoney,
    int StartCoin,
    int BaseWaveIncome,
    int WaveMultiplyIncome,
    int ShopRefreshCost,
    int BaseShapeCost,
    int MultipleShapeCost,
    int BuyGroundCost,
    int BuyGroundCostMultyply,
    int SwitchTrapCost,
    int SwitchTurretCost,
    int SwitchTrapCostMultiply,
    float TileSize,
    float GoldAttackIntensify,
    float WoodFirerateIntensify,
    float WaterSlowIntensify,
    float FireCritIntensify,
    float DustSplashIntensify)
{
    public const string File = "data/economy.json";

    public static Economy Load()
    {
        Economy e = ContentFile.Load<Economy>(File);
        if (e.LevelUpMoney.Length < 7)
        {
            throw new ContentError(File, "levelUpMoney", "needs an entry for each system level 1 to 6 (index 0 is not read)");
        }

        // Together with the length check above, this makes each level up to the cap a valid index
        // of LevelUpMoney: a cap of 6 needs index 6, the seventh entry.
        if (e.SystemMaxLevel is < 1 or > 6)
        {
            throw new ContentError(File, "systemMaxLevel", "must lie between 1 and 6");
        }

        return e;
    }
}
