/*
 * Tests what a GameBehaviorCollection does when entries leave, remove themselves or join during
 * its own GameUpdate pass. List builds a collection whose entries share one log, and each entry
 * writes its name there when ticked. A test then swaps an entry's Result to choose what happens in
 * mid-pass, runs a single pass, and compares the log with the names still in the list.
 */
using Amalgo.Framework;

namespace Amalgo.Tests.Framework;

public class UpdateListTests
{
    sealed class Entry(string name, List<string> ticks, Func<bool>? result = null) : IGameBehavior
    {
        /// <summary>
        /// Settable after construction, so a callback can refer to the list and entries that List
        /// returns. Returning false asks the collection to drop the entry.
        /// </summary>
        public Func<bool> Result { get; set; } = result ?? (() => true);

        public bool GameUpdate()
        {
            // Logged before Result runs, so an entry that leaves still shows in the tick order.
            ticks.Add(name);
            return Result();
        }

        public override string ToString() => name;
    }

    static (GameBehaviorCollection, Dictionary<string, Entry>, List<string>) List(params string[] names)
    {
        var list = new GameBehaviorCollection();
        var ticks = new List<string>();
        var entries = new Dictionary<string, Entry>();
        foreach (string n in names)
        {
            entries[n] = new Entry(n, ticks);
            list.Add(entries[n]);
        }

        return (list, entries, ticks);
    }

    static string Names(GameBehaviorCollection list)
    {
        var names = new List<string>();
        foreach (IGameBehavior b in list.Behaviors)
        {
            names.Add(b.ToString()!);
        }

        return string.Join(",", names);
    }

    /// <summary>
    /// With B leaving A,B,C,D, D moves into B's slot and ticks there, then C, giving A,B,D,C. When
    /// D itself leaves, nothing has to move.
    /// </summary>
    [Theory]
    [InlineData("B", "A,B,D,C", "A,D,C")]
    [InlineData("A,B", "A,B", "")]
    [InlineData("D", "A,B,C,D", "A,B,C")]
    public void A_leaving_entry_is_replaced_by_the_last_which_ticks_in_the_same_pass(string leaving, string ticked, string left)
    {
        string[] all = leaving == "A,B" ? ["A", "B"] : ["A", "B", "C", "D"];
        (GameBehaviorCollection list, Dictionary<string, Entry> entries, List<string> ticks) = List(all);
        foreach (string name in leaving.Split(','))
        {
            entries[name].Result = () => false;
        }

        list.GameUpdate();
        Assert.Equal(ticked, string.Join(",", ticks));
        Assert.Equal(left, Names(list));
    }

    [Fact]
    public void An_entry_that_removes_itself_and_leaves_does_not_evict_a_bystander()
    {
        (GameBehaviorCollection list, Dictionary<string, Entry> entries, List<string> ticks) = List("A", "B", "C", "D");
        // B is already gone when it returns false, so the pass must not take out whichever entry
        // now holds its slot.
        entries["B"].Result = () =>
        {
            list.Remove(entries["B"]);
            return false;
        };

        list.GameUpdate();
        Assert.Equal("A,C,D", Names(list));
        Assert.Equal("A,B,C,D", string.Join(",", ticks));
    }

    [Fact]
    public void Entries_added_during_a_pass_tick_in_it()
    {
        (GameBehaviorCollection list, Dictionary<string, Entry> entries, List<string> ticks) = List("A");
        entries["A"].Result = () =>
        {
            if (list.Count == 1)
            {
                list.Add(new Entry("N", ticks));
            }

            return true;
        };

        list.GameUpdate();
        Assert.Equal("A,N", string.Join(",", ticks));
    }
}
