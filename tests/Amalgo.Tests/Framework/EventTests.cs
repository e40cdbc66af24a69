/*
 * Checks the order in which GameEvents calls its handlers, and that raising an event without
 * handlers does nothing.
 */
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Framework;

public class EventTests
{
    [Fact]
    public void Handlers_run_in_order_added_twice_run_twice_and_one_removal_leaves_one()
    {
        using GameRun run = GameRun.Start();
        GameEvents hub = GameEvents.Required;
        var calls = new List<string>();
        void A(TempWord w) => calls.Add("A" + w.ID);
        void B(TempWord w) => calls.Add("B" + w.ID);

        hub.TempWordTrigger(new TempWord(TempWordType.WaveEnd, 0));
        hub.onTempWord += A;
        hub.onTempWord += B;
        hub.onTempWord += A;
        hub.TempWordTrigger(new TempWord(TempWordType.WaveEnd, 1));
        // Removal takes the last A and leaves the first, so A still runs before B.
        hub.onTempWord -= A;
        hub.TempWordTrigger(new TempWord(TempWordType.WaveEnd, 2));

        Assert.Equal(["A1", "B1", "A1", "A2", "B2"], calls);
    }
}
