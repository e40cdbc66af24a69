/*
 * Plays whole battles with the bots and checks how they end, both through the command line and
 * directly. `Play` runs the verb as a user would and returns its exit code and printed lines,
 * while `Run` calls the playthrough with options and returns the result object. Repeatability is
 * tested by comparing the JSON of two runs, so a difference in any value of the result line fails
 * the test. The last tests cover runs that are refused or cannot begin, where the exit code and
 * the message matter.
 */
using System.Text.Json;
using Amalgo.Tools.Play;

namespace Amalgo.Tests.Bots;

public class PlayTests
{
    /// <summary>Mode 0 is six waves of soldiers: the shortest whole battle.</summary>
    static (int Code, string[] Lines) Play(params string[] args)
    {
        // The end is trimmed before splitting, so the final newline does not add an empty entry
        // and `lines[^1]` is the result line.
        var output = new StringWriter();
        int code = PlayVerb.Run(args, output);
        return (code, output.ToString().TrimEnd().Split('\n'));
    }

    /// <summary>
    /// The printed progress is thrown away; only the returned result counts. The defaults give the
    /// short battle of mode 0 at normal speed.
    /// </summary>
    static PlayResult Run(string bot, ulong seed = 1, int speed = 1, int mode = 0) =>
        Playthrough.Run(new PlayOptions { Mode = mode, Seed = seed, Bot = bot, Speed = speed }, TextWriter.Null);

    [Fact]
    public void The_last_line_is_json_with_exactly_the_keys_and_a_finished_battle_exits_zero()
    {
        (int code, string[] lines) = Play("--mode", "0", "--seed", "1", "--bot", "idle");

        Assert.Equal(0, code);
        // The space after the 1 keeps this from matching wave 10 and later.
        Assert.StartsWith("wave 1 ", lines[0]);
        using JsonDocument json = JsonDocument.Parse(lines[^1]);
        // The sequences are compared in order, so a key that is missing, added, renamed or moved
        // fails here.
        Assert.Equal(
            ["won", "wave", "life", "coins", "damage", "composites", "errors"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, json.RootElement.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void Idle_builds_nothing_and_loses_the_same_way_every_time()
    {
        PlayResult first = Run("idle");

        Assert.True(first.Finished);
        Assert.False(first.Won);
        Assert.Equal(0, first.Life);
        Assert.Equal(0, first.Damage);
        // The second run starts afresh with the same seed, so state left over from the first
        // battle would show up as a different line.
        Assert.Equal(first.ToJson(), Run("idle").ToJson());
    }

    [Fact]
    public void Steady_wins_the_first_lesson()
    {
        PlayResult r = Run("steady", seed: 7);

        Assert.True(r.Finished, r.Stuck);
        Assert.Equal(0, r.Errors);
        Assert.True(r.Won);
        Assert.True(r.Damage > 0);
    }

    /// <summary>
    /// The first free battle has the shop (composing, merging, upgrading, the system level) and two bosses, whose fall
    /// slows the game for a moment, which once moved where frames begin at speed 3.
    /// </summary>
    [Fact]
    public void Steady_composes_in_a_free_battle_and_one_seed_gives_one_last_line_at_every_speed()
    {
        // The run at speed 1 is the reference for the three below.
        PlayResult atOne = Run("steady", seed: 1, mode: 3);

        Assert.True(atOne.Finished, atOne.Stuck);
        Assert.Equal(0, atOne.Errors);
        Assert.True(atOne.Composites > 0);
        // The same speed comes first: if this fails, the battle itself is not repeatable, and the
        // comparisons at speeds 2 and 3 say nothing about speed.
        Assert.Equal(atOne.ToJson(), Run("steady", seed: 1, mode: 3).ToJson());
        Assert.Equal(atOne.ToJson(), Run("steady", seed: 1, speed: 2, mode: 3).ToJson());
        Assert.Equal(atOne.ToJson(), Run("steady", seed: 1, speed: 3, mode: 3).ToJson());
    }

    [Theory]
    [InlineData("steady-nocombine")]
    [InlineData("steady-nomaze")]
    public void The_weaker_variants_finish_and_the_one_without_composites_builds_none(string bot)
    {
        PlayResult r = Run(bot, seed: 3, mode: 1);

        Assert.True(r.Finished, r.Stuck);
        Assert.Equal(0, r.Errors);
        Assert.True(r.Damage > 0);
        // Reads as "if the bot is steady-nocombine, it built no composite"; for steady-nomaze the
        // first half is true and the number is left open.
        Assert.True(bot != "steady-nocombine" || r.Composites == 0);
    }

    [Fact]
    public void Steady_outlasts_idle()
    {
        PlayResult idle = Run("idle", seed: 2);
        PlayResult steady = Run("steady", seed: 2);

        Assert.True(steady.Finished, steady.Stuck);
        // One of the three is enough: a later wave, a win where idle lost, or more life left. Two
        // runs that stop at the same wave can therefore still pass.
        Assert.True(steady.Wave > idle.Wave || (steady.Won && !idle.Won) || steady.Life > idle.Life);
    }

    [Fact]
    public void Monkey_pokes_at_random_then_lets_the_battle_end_with_nothing_logged()
    {
        PlayResult first = Run("monkey", seed: 2);

        Assert.True(first.Finished, first.Stuck);
        Assert.Equal(0, first.Errors);
        // The random pokes must follow from the seed, or a second run with seed 2 would end
        // differently.
        Assert.Equal(first.ToJson(), Run("monkey", seed: 2).ToJson());
    }

    /// <summary>
    /// The cases are a missing required option, a value out of range, an unknown bot, an option at
    /// the end with no value, and a negative week.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed", "1" }, "--mode and --seed are required")]
    [InlineData(new[] { "--mode", "0", "--seed", "1", "--speed", "4" }, "bad argument: --speed 4")]
    [InlineData(new[] { "--mode", "0", "--seed", "1", "--bot", "clever" }, "bad argument: --bot clever")]
    [InlineData(new[] { "--mode", "0", "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--mode", "12", "--seed", "1", "--week", "-1" }, "bad argument: --week -1")]
    public void A_bad_command_line_says_what_and_exits_two(string[] args, string what)
    {
        (int code, string[] lines) = Play(args);

        Assert.Equal(2, code);
        Assert.Equal($"play: {what}", lines[0]);
    }

    [Fact]
    public void A_battle_that_cannot_begin_is_stuck_and_exits_non_zero()
    {
        (int code, string[] lines) = Play("--mode", "4242", "--seed", "1", "--bot", "idle");

        Assert.Equal(3, code);
        // The reason is the line before the last, because one more line is still printed after it.
        // The code 3 sets a stuck battle apart from the 2 of a bad command line.
        Assert.Equal("play: stuck: the battle of mode 4242 did not begin", lines[^2]);
    }
}
