/*
 * Runs ContentCheck over the content folder, passing a test that accepts a character when either
 * font has a glyph for it, so the two fonts only have to cover the text between them. The exit
 * code is 0 with no findings and 1 otherwise, which lets a script stop on it.
 */
using Amalgo.Data;
using SkiaSharp;

namespace Amalgo.Tools.Verbs;

/// <summary>`check`: lints content/ and prints one line per finding.</summary>
static class CheckVerb
{
    public static int Run(string[] args)
    {
        App.ContentFolder = ToolContent.Locate(args);
        using var latin = SKTypeface.FromFile(Path.Combine(App.ContentFolder, "fonts", "Exo2-Medium.ttf"));
        using var chinese = SKTypeface.FromFile(Path.Combine(App.ContentFolder, "fonts", "NotoSansSC-Medium.ttf"));
        using var latinFont = new SKFont(latin);
        using var chineseFont = new SKFont(chinese);
        List<string> findings = ContentCheck.Run(cp => latinFont.ContainsGlyph(cp) || chineseFont.ContainsGlyph(cp));
        if (findings.Count == 0)
        {
            // Lessons are checked only once the content itself has passed, so their findings can
            // first appear after the others are gone.
            HashSet<string> scene = SceneNames.OfBattle(App.ContentFolder);
            findings.AddRange(Tutorial.LessonCheck.Run(scene.Contains));
        }

        foreach (string finding in findings)
        {
            Console.WriteLine(finding);
        }

        Console.WriteLine(findings.Count == 0 ? "check: content is sound" : $"check: {findings.Count} finding(s)");
        return findings.Count == 0 ? 0 : 1;
    }
}
