/*
 * Counts the wins afresh on each read and derives a rate and a whole-number percentage from them.
 */
namespace Amalgo.Tools.Balance;

/// <summary>The battles of one bot on one level.</summary>
public sealed record LevelPlays(int Mode, IReadOnlyList<PlayedBattle> Battles)
{
    public int Wins
    {
        get
        {
            int n = 0;
            foreach (PlayedBattle b in Battles)
            {
                n += b.Won ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>
    /// With no battles the rate is 0, not NaN.
    /// </summary>
    public double WinRate => Battles.Count == 0 ? 0 : (double)Wins / Battles.Count;

    public string Percent => $"{WinRate * 100:0}%";
}
