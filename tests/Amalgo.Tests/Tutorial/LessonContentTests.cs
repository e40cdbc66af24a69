/*
 * Checks lesson JSON from both sides: a faulty entry must raise a ContentError that names the file
 * and the path of the field, and the authored lessons must load and hold the steps named here.
 */
using Amalgo.Data;
using Amalgo.Tutorial;

namespace Amalgo.Tests.Tutorial;

public sealed class LessonContentTests
{
    /// <summary>
    /// The second row misspells a key inside a known event kind, so an unknown key must be refused,
    /// not skipped.
    /// </summary>
    [Theory]
    [InlineData("""{ "S": { "triggerType": "None", "guideStartEvents": [ { "kind": "Teleport" } ] } }""", "S.guideStartEvents")]
    [InlineData("""{ "S": { "triggerType": "None", "guideEndEvents": [ { "kind": "GainGold", "amuont": 5 } ] } }""", "S.guideEndEvents")]
    [InlineData("""{ "S": { "triggerType": "Sometime" } }""", "S.triggerType")]
    public void A_fault_in_a_lesson_file_names_the_file_and_the_step(string text, string entry)
    {
        ContentError e = Assert.Throws<ContentError>(() => ContentFile.Parse<Dictionary<string, DialogueData>>("lessons/x.json", text));
        Assert.Contains("lessons/x.json", e.Message, StringComparison.Ordinal);
        Assert.Contains(entry, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_authored_lessons_read_and_every_level_names_steps_that_exist()
    {
        App.ContentFolder = Support.GameRun.ContentFolder;
        Lessons lessons = Lessons.Load();
        Assert.Contains("L0_INTRO", lessons.Dialogues.Keys);
        Assert.All(lessons.Dialogues.Values, d => Assert.NotEmpty(d.Words));
        // Single throws unless L0_SELECT starts with exactly one SetForcePlace, so a second one
        // fails before the count is read.
        var forced = (SetForcePlace)lessons.Dialogues["L0_SELECT"].GuideStartEvents.Single(e => e is SetForcePlace);
        Assert.Equal(4, forced.ForcePlace.GuidePos.Count);
    }
}
