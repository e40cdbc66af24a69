/*
 * Gathers content problems as text lines in one list that Run hands to each check. Run loads the
 * build values, economy, language files, sound list, key bindings and weekly parameters in turn
 * and lints several of them further. A loader throws a ContentError at the first broken entry,
 * which ends the run but keeps the findings so far, while the Check methods add a line and go on.
 * The placeholder comparison and the search for written numbers share one placeholder pattern, so
 * a change to it affects both.
 */
using System.Text;
using System.Text.RegularExpressions;
using Amalgo.Framework;

namespace Amalgo.Data;

/// <summary>
/// Lints the authored content beyond what strict reading catches: texts missing in a language, placeholders that
/// differ between languages, characters that no font has, clips and pictures that are promised but absent.
/// </summary>
public static partial class ContentCheck
{
    /// <summary>Every finding, one line each, naming file and entry; empty when the content is sound.</summary>
    public static List<string> Run(Func<int, bool> hasGlyph)
    {
        var findings = new List<string>();
        try
        {
            BuildInfo.Load();
            Economy economy = Economy.Load();
            CheckEconomy(economy, findings);
            CheckLanguage(hasGlyph, findings);
            CheckSounds(Sound.LoadList(), findings);
            Keybindings keys = Keybindings.Load();
            CheckKeys(keys, findings);
            Progress.WeeklyParam_Endless.Load();
        }
        catch (ContentError e)
        {
            // The steps after the failing one have not run, so mending this entry can bring up
            // further findings.
            findings.Add(e.Message);
        }

        return findings;
    }

    static void CheckEconomy(Economy e, List<string> findings)
    {
        // Economy.Load has made sure of at least seven entries, so these indexes exist. Entries 2
        // to 5 are each compared with the one before; equal costs pass, while 300 after 400 is a
        // finding.
        for (int level = 2; level < 6; level++)
        {
            if (e.LevelUpMoney[level] < e.LevelUpMoney[level - 1])
            {
                findings.Add($"{Economy.File}: levelUpMoney[{level}]: the cost of a higher system level falls");
            }
        }
    }

    static void CheckLanguage(Func<int, bool> hasGlyph, List<string> findings)
    {
        string dir = ContentFile.Full(LanguageManager.Folder);
        var seen = new Dictionary<string, string>();
        string[] files = Directory.GetFiles(dir, "*.json");
        // GetFiles promises no order; sorting makes it stable which of two files with the same key
        // is blamed.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string path in files)
        {
            string name = LanguageManager.Folder + "/" + Path.GetFileName(path);
            bool pictures = Path.GetFileName(path) == LanguageManager.PictureFile;
            foreach ((string key, string en, string ch) in LanguageManager.ReadFile(name, File.ReadAllText(path)))
            {
                if (!seen.TryAdd(key, name))
                {
                    findings.Add($"{name}: {key}: is also in {seen[key]}");
                }

                // In the picture file both columns are picture names, so the text checks below do
                // not apply.
                if (pictures)
                {
                    CheckPicture(name, key, en, findings);
                    CheckPicture(name, key, ch, findings);
                    continue;
                }

                if (en.Length == 0 || ch.Length == 0)
                {
                    findings.Add($"{name}: {key}: has no {(en.Length == 0 ? "English" : "Chinese")} text");
                }

                string enHoles = Placeholders(en);
                string chHoles = Placeholders(ch);
                if (enHoles != chHoles)
                {
                    findings.Add($"{name}: {key}: the placeholders differ between English ({enHoles}) and Chinese ({chHoles})");
                }

                foreach (string text in (string[])[en, ch])
                {
                    CheckWrittenNumbers(name, key, text, findings);
                    // Walks whole code points, so a character stored as a surrogate pair is looked
                    // up once. Tags, spaces and the control characters below the space, such as
                    // line breaks, need no glyph.
                    foreach (Rune r in StripTags(text).EnumerateRunes())
                    {
                        if (r.Value > ' ' && !hasGlyph(r.Value))
                        {
                            findings.Add($"{name}: {key}: no font has the character '{r}' (U+{r.Value:X4})");
                        }
                    }
                }
            }
        }
    }

    static void CheckPicture(string file, string key, string picture, List<string> findings)
    {
        if (!File.Exists(ContentFile.Full(Path.Combine("art", picture + ".svg"))))
        {
            findings.Add($"{file}: {key}: the picture '{picture}' is absent from art/");
        }
    }

    static void CheckSounds(SoundList list, List<string> findings)
    {
        foreach (string name in (string[])[.. list.Music, .. list.Effects])
        {
            if (!File.Exists(ContentFile.Full(Path.Combine("sound", name + ".ogg"))))
            {
                findings.Add($"{SoundList.File}: {name}: the clip sound/{name}.ogg is absent");
            }
        }
    }

    static void CheckKeys(Keybindings keys, List<string> findings)
    {
        var used = new Dictionary<Key, KeyBindingActions>();
        var bound = new HashSet<KeyBindingActions>();
        foreach (Keybindings.KeybingdingCheck check in keys.keybindingChecks)
        {
            // The first action keeps the key in the table, and a later one on the same key is
            // reported against it.
            if (!used.TryAdd(check.keyCode, check.keybingdingAction))
            {
                findings.Add($"{Keybindings.File}: {check.keybingdingAction}: {check.keyCode} also serves {used[check.keyCode]}");
            }

            // Added even when its key clashed, so the action is not reported again as having no
            // key. Several keys for one action pass.
            bound.Add(check.keybingdingAction);
        }

        foreach (KeyBindingActions action in Enum.GetValues<KeyBindingActions>())
        {
            if (!bound.Contains(action))
            {
                findings.Add($"{Keybindings.File}: {action}: has no key");
            }
        }
    }

    /// <summary>The sorted set of {n} placeholders of a text, e.g. "{0},{1}".</summary>
    static string Placeholders(string text)
    {
        // A set drops repeats and order: "{1} of {0}" and "{0:F1}/{1}" both give "0,1", so a
        // translation may reorder or repeat values without a finding.
        var holes = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match m in PlaceholderPattern().Matches(text))
        {
            holes.Add(m.Groups[1].Value);
        }

        return string.Join(",", holes);
    }

    static string StripTags(string text) => TagPattern().Replace(text, "");

    /// <summary>
    /// Group 1 is the index alone. A format or width may follow, as in {0:F1} or {1,5}; {name} does
    /// not match.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[:,][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Needs a closed bracket pair with at least one character and no other bracket inside, so a
    /// lone less-than sign stays in the text.
    /// </summary>
    [GeneratedRegex(@"<[^<>]+>")]
    private static partial Regex TagPattern();
}
