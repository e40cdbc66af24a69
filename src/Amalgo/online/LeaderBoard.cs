/*
 * Tells the two leaderboards apart by fixed number; a default value means Endless.
 */
namespace Amalgo.Online;

public enum LeaderBoard
{
    Endless = 0,
    Challenge = 1,
}
