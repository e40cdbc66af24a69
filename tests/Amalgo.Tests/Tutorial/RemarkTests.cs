/*
 * Checks which lines the guide speaks when TempWord events are raised in a battle, and when she
 * keeps silent. The tests go through Remark, which raises one event, waits for the typed line,
 * returns its text and waits until it has gone. That lets several calls follow one another in the
 * same battle.
 */
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;

namespace Amalgo.Tests.Tutorial;

public sealed class RemarkTests
{
    static GuideGirlSystem Guide => GuideGirlSystem.Required;

    /// <summary>The line she types for a moment, or none when she keeps quiet.</summary>
    static string? Remark(GameRun run, TempWordType type, int id)
    {
        // Silence is decided after 0.6 s: a guide not shown by then gives null.
        GameEvents.Required.TempWordTrigger(new TempWord(type, id));
        run.Host.Seconds(0.6f);
        if (!Guide.Shown)
        {
            return null;
        }

        run.Host.FramesUntil(() => !Guide.typingSentence || Guide.dialogTxt.MaxVisible == -1, 60 * 10);
        string text = Guide.dialogTxt.Text;
        // Outlasts the time a remark is held, so the next call starts with the guide hidden and
        // cannot mistake this line for its own.
        run.Host.Seconds(GuideGirlSystem.RemarkHold + 0.5f);
        Assert.False(Guide.Shown);
        return text;
    }

    [Theory]
    [InlineData(TempWordType.StandardWin, 0, "TW_WIN")]
    [InlineData(TempWordType.StandardLose, 0, "TW_LOSE")]
    [InlineData(TempWordType.EndlessEnd, 3, "TW_ENDLESS_3")]
    [InlineData(TempWordType.EndlessEnd, 6, "TW_ENDLESS_6")]
    [InlineData(TempWordType.DieProtect, 0, "TW_DIEPROTECT")]
    public void She_speaks_the_line_of_each_moment(TempWordType type, int id, string key)
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        Assert.Equal(GameRun.Text(key), Remark(run, type, id));
    }

    [Fact]
    public void Milestone_waves_draw_from_their_own_remarks_and_other_waves_pass_in_silence()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        Assert.Null(Remark(run, TempWordType.WaveEnd, 50));
        string? line = Remark(run, TempWordType.WaveEnd, 51);

        // A random line never draws the last of its list.
        Assert.Contains(line, (string[])[GameRun.Text("TW_WAVE51_1"), GameRun.Text("TW_WAVE51_2")]);
        Assert.Null(Remark(run, TempWordType.RefreshShop, 0));
        // An id without a line gives silence: 7 here, while 3 and 6 speak in the theory above.
        Assert.Null(Remark(run, TempWordType.EndlessEnd, 7));
    }

    [Fact]
    public void During_a_lesson_she_keeps_quiet_and_speaks_again_once_it_is_over()
    {
        using GameRun run = GameRun.InBattle(mode: 0);
        Assert.True(Game.Required.Tutorial);
        string intro = Guide.dialogTxt.Text;
        GameEvents.Required.TempWordTrigger(new TempWord(TempWordType.StandardWin, 0));
        run.Host.Seconds(1);
        Assert.NotEqual(GameRun.Text("TW_WIN"), Guide.dialogTxt.Text);

        // Ends the lesson through events instead of playing it. The guide must be hidden as well,
        // or Remark would find her already shown.
        new SetTutorial().Trigger();
        new ShowGuideGirl { Show = false }.Trigger();
        run.Host.FramesUntil(() => !Guide.typingSentence, 60 * 10);
        Assert.NotEqual("", intro);
        Assert.Equal(GameRun.Text("TW_WIN"), Remark(run, TempWordType.StandardWin, 0));
    }
}
