using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tutorial;

/// <summary>
/// Lints the lessons beyond strict reading: steps that a level names but no file holds, lines without a text, remark
/// sets that are missing, and scene objects that an event names but the battle scene lacks. A composite turret is
/// named by its kind's template, since it stands on the board only once the lesson has built it.
/// </summary>
public static class LessonCheck
{
    /// <summary>Every finding, one line each; the scene's object names are asked of the caller, which builds the scene.</summary>
    public static List<string> Run(Func<string, bool> sceneHasObject)
    {
        var findings = new List<string>();
        Lessons lessons;
        try
        {
            lessons = Lessons.Load();
        }
        catch (ContentError e)
        {
            findings.Add(e.Message);
            return findings;
        }

        var built = new HashSet<string>(StringComparer.Ordinal);
        foreach (AmalgoTurretName kind in Enum.GetValues<AmalgoTurretName>())
        {
            if (AmalgoTurret.TemplateOf(kind) is { } template)
            {
                built.Add(template.Name);
            }
        }

        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (LanguageData text in LanguageManager.Load().Texts)
        {
            keys.Add(text.Key);
        }

        foreach (LevelAttribute level in ContentLibrary.Current.Levels)
        {
            foreach (string name in level.GuideDialogues)
            {
                if (!lessons.Dialogues.ContainsKey(name))
                {
                    findings.Add($"{ContentLibrary.LevelFolder}: level {level.ModeID}: guideDialogues: no lesson step is called '{name}'");
                }
            }

            if (level.LostDialogue.Length > 0 && !lessons.Dialogues.ContainsKey(level.LostDialogue))
            {
                findings.Add($"{ContentLibrary.LevelFolder}: level {level.ModeID}: lostDialogue: no remark set is called '{level.LostDialogue}'");
            }
        }

        foreach (string set in (string[])[Lessons.Win, Lessons.EndlessWin, Lessons.Lost, Lessons.Amalgo, Lessons.Demo, Lessons.DieProtect, .. Lessons.Waves])
        {
            if (!lessons.Dialogues.ContainsKey(set))
            {
                findings.Add($"{Lessons.Folder}: the remark set '{set}' is missing");
            }
        }

        foreach ((string name, DialogueData dialogue) in lessons.Dialogues)
        {
            string file = lessons.Files[name];
            foreach (string word in dialogue.Words)
            {
                if (!keys.Contains(word))
                {
                    findings.Add($"{file}: {name}: the line '{word}' has no text in lang/");
                }
            }

            foreach (GuideEvent e in (List<GuideEvent>)[.. dialogue.GuideStartEvents, .. dialogue.GuideEndEvents])
            {
                foreach (string obj in e.Names())
                {
                    if (!sceneHasObject(obj) && !built.Contains(obj))
                    {
                        findings.Add($"{file}: {name}: {e.GetType().Name}: the battle scene has no object called '{obj}'");
                    }
                }
            }
        }

        return findings;
    }
}
