/*
 * Checks how score text becomes a SoundBook and how Arranger turns its parts into timed notes.
 * Parse puts a small library with the patch "beep" ahead of the text under test, so sounds can use
 * it without defining it. Faulty texts must raise a SoundError that names the file and line, while
 * good ones are checked note by note.
 */
using Amalgo.Tools.Sound;

namespace Amalgo.Tests.Sound;

public class ScoreParserTests
{
    const string Patch = """
        patch beep
          osc sine adsr 0.01 0.1 0 0.1
        """;

    /// <summary>
    /// The text under test is a separate source, so its line numbers start at 1 whatever the
    /// library's length.
    /// </summary>
    static SoundBook Parse(string text) => SoundBook.Parse([("lib.score", Patch), ("fx.score", text)]);

    [Theory]
    [InlineData("sound s\n  part p beep\n  p | c4 . |\n  wobble 3", 4, "unknown sound line 'wobble'")]
    [InlineData("sound s\n  part p buzzer\n  p | c4 |", 2, "unknown patch 'buzzer'")]
    [InlineData("sound s\n  part p beep\n  q | c4 |", 3, "unknown part 'q'")]
    [InlineData("sound s\n  part p beep\n\n  p | c4 h9 |", 4, "'h9' is not a note")]
    [InlineData("sound s\n  part p beep\n  p | Cq7 |", 3, "'Cq7' is not a chord")]
    [InlineData("sound s\n  tempo fast\n  part p beep\n  p | c4 |", 2, "'fast' is not a number")]
    [InlineData("sound s\n  tempo 9000\n  part p beep\n  p | c4 |", 2, "outside")]
    [InlineData("sound s\n  part p beep\n  p | c4 | | d4 |", 3, "empty bar")]
    [InlineData("sound s\n  part p beep\n  p | c4 | d4", 3, "ends with '|'")]
    [InlineData("sound s\n  part p beep\n  part k beep\n  section A\n  p | c4 | d4 | e4 |\n  k | x | x |", 6, "does not divide")]
    [InlineData("sound s\n  part p beep\n  section A\n  p | c4 |\n  form A B", 5, "unknown section 'B'")]
    [InlineData("patch beep\n  osc sine", 1, "already defined at lib.score:1")]
    [InlineData("patch p2\n  osc sine adsr 0.1 0.2", 2, "'adsr' needs more values")]
    [InlineData("patch p2\n  osc wobble", 2, "osc needs one of")]
    [InlineData("patch p2\n  noise pink level 1 lp 900 flutter 2", 2, "unknown noise key 'flutter'")]
    [InlineData("patch p2\n\nsound s\n  part p p2\n  p | c4 |", 1, "has no osc or noise")]
    [InlineData("sound s\n  tempo 90", 1, "has no bars")]
    public void A_fault_names_its_file_and_line(string source, int line, string message)
    {
        var error = Assert.Throws<SoundError>(() => Parse(source));
        Assert.StartsWith($"fx.score:{line}: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Holds_tie_across_bars_and_chords_keep_close_to_each_other()
    {
        var book = Parse("""
            sound s
              tempo 120              # a bar is 2 s
              part lead beep
              part pad beep octave 4
              lead | c4 - - e4 | - . g4@0.5 . | . | . |
              pad  | C | G | F | C |
            """);
        var score = book.Scores["s"];
        var lead = Arranger.Notes(score, score.Parts[0]);
        // Each bar has four slots of 0.5 s. c4 is held for three slots, 1.5 s; e4 starts at 1.5
        // and is held over the bar line for 1 s; g4 starts at 3.0 with velocity 0.5.
        Assert.Equal([(0.0, 1.5, 60, 1.0), (1.5, 1.0, 64, 1.0), (3.0, 0.5, 67, 0.5)],
            lead.Select(n => (n.Start, n.Length, n.Midi, n.Velocity)));

        var pad = Arranger.Notes(score, score.Parts[1]);
        Assert.Equal(12, pad.Count);
        var chords = pad.GroupBy(n => n.Start).Select(g => g.Select(n => n.Midi).Order().ToArray()).ToList();
        // Taking notes modulo 12 drops the octave, so any voicing of C, G, F and C passes.
        Assert.Equal<int[]>([[0, 4, 7], [2, 7, 11], [0, 5, 9], [0, 4, 7]], chords.Select(c => c.Select(m => m % 12).Order().ToArray()));
        for (int i = 1; i < chords.Count; i++)
        {
            // The average pitch may move by at most 2.5 semitones; shifting a whole C chord up to
            // G would move it by 7.
            Assert.InRange(chords[i].Average() - chords[i - 1].Average(), -2.5, 2.5);
        }
        Assert.All(chords.SelectMany(c => c), m => Assert.InRange(m, 55, 79));
    }

    [Fact]
    public void The_committed_sources_read_without_a_fault()
    {
        var book = SoundBook.Load(Path.Combine(Repository.Content, "sound", "src"), "src");
        Assert.NotEmpty(book.Scores);
    }
}
