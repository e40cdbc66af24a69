/*
 * Turns score text into Patch and Score objects stored in the shared SoundBook. Read feeds the
 * lines to Line, which opens a patch or sound on a header and passes other lines to PatchLine or
 * ScoreLine for whichever is open. The fields hold that position between lines, so lines must
 * arrive in order, and Finish must run before each new header and once at the end of the text.
 * Problems found in the text are thrown as SoundError, which ends the reading at the first one.
 * Patch names used by parts and section names used by a form are stored as text, and
 * SoundBook.Resolve checks them once the sources are read.
 */
using System.Globalization;

namespace Amalgo.Tools.Sound;

/// <summary>
/// Reads one source file, line by line. A line is words; a word starting with <c>#</c> begins a comment. Top-level
/// lines are <c>patch NAME</c> and <c>sound NAME</c>; what follows belongs to the latest of them.
/// </summary>
sealed class ScoreParser(SoundBook book, string file)
{
    /// <summary>
    /// Number of the line being read, counted from 1. Fault reports it, and patches, scores, parts,
    /// sections and bars store it for errors raised later.
    /// </summary>
    int line;
    /// <summary>
    /// At most one of patch and score is set, because Finish clears both before a header sets
    /// either.
    /// </summary>
    Patch? patch;
    Score? score;
    /// <summary>
    /// Section that bar lines add to. It is null until the sound's first section or bar line, and
    /// ScoreLine relies on that to refuse late parts.
    /// </summary>
    Section? section;

    public void Read(string text)
    {
        string[] lines = text.Split('\n');
        // The loop counts with the field itself so that Fault sees the current line. After the
        // loop it is one past the end, so the checks made by the last Finish use stored line
        // numbers instead.
        for (line = 1; line <= lines.Length; line++)
        {
            var words = Words(lines[line - 1]);
            if (words.Count > 0)
            {
                Line(words);
            }
        }
        // No header follows the last block, so it has to be closed and checked here.
        Finish();
    }

    /// <summary>
    /// Bars are padded with spaces first, so "c4|d4" gives three words. Splitting on whitespace
    /// also drops the carriage return that splitting at '\n' leaves behind. Only a word that starts
    /// with '#' ends the line, so the sharp in "f#2" survives.
    /// </summary>
    static List<string> Words(string raw)
    {
        var words = new List<string>();
        foreach (string w in raw.Replace("|", " | ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (w.StartsWith('#'))
            {
                break;
            }
            words.Add(w);
        }
        return words;
    }

    SoundError Fault(string message) => SoundError.At(file, line, message);

    void Line(List<string> w)
    {
        // Headers are matched before the open block sees the line, so a part named "patch" or
        // "sound" could not start a bar line.
        switch (w[0])
        {
            case "patch":
                Finish();
                string pname = Name(w);
                // The book is shared by the sources, so a name already used in an earlier file is
                // refused too.
                if (book.Patches.TryGetValue(pname, out var old))
                {
                    throw Fault($"patch '{pname}' is already defined at {old.File}:{old.Line}");
                }
                patch = new Patch(pname, file, line);
                book.Patches[pname] = patch;
                return;
            case "sound":
                Finish();
                string sname = Name(w);
                if (book.Scores.TryGetValue(sname, out var other))
                {
                    throw Fault($"sound '{sname}' is already defined at {other.File}:{other.Line}");
                }
                score = new Score(sname, file, line);
                book.Scores[sname] = score;
                return;
        }
        if (patch != null)
        {
            PatchLine(patch, w);
        }
        else if (score != null)
        {
            ScoreLine(score, w);
        }
        else
        {
            throw Fault($"'{w[0]}' outside a patch or sound");
        }
    }

    string Name(List<string> w)
    {
        if (w.Count != 2)
        {
            throw Fault($"expected '{w[0]} NAME'");
        }
        return w[1];
    }

    /// <summary>
    /// Closes whatever is open and does nothing when nothing is. The layer check can only happen
    /// here, once no more lines can join the patch, and it reports the patch's own line because the
    /// current one has moved on.
    /// </summary>
    void Finish()
    {
        if (patch is { Layers.Count: 0 })
        {
            throw SoundError.At(file, patch.Line, $"patch '{patch.Name}' has no osc or noise");
        }
        CloseSection();
        patch = null;
        score = null;
    }

    void PatchLine(Patch p, List<string> w)
    {
        switch (w[0])
        {
            case "osc":
            case "noise":
                p.Layers.Add(LayerLine(w));
                break;
            case "drive":
                Arity(w, 1);
                p.Drive = Number(w[1], 0, 20);
                break;
            case "gain":
                Arity(w, 1);
                // Decibels become an amplitude factor: 0 gives 1, 20 gives 10 and -20 gives 0.1.
                p.Gain = Math.Pow(10, Number(w[1], -60, 24) / 20);
                break;
            default:
                throw Fault($"unknown patch line '{w[0]}' (osc, noise, drive, gain)");
        }
    }

    static readonly Dictionary<string, Wave> Oscillators = new()
    {
        ["sine"] = Wave.Sine,
        ["tri"] = Wave.Triangle,
        ["saw"] = Wave.Saw,
        ["square"] = Wave.Square,
        ["pulse"] = Wave.Pulse,
    };

    static readonly Dictionary<string, Wave> Noises = new()
    {
        ["white"] = Wave.White,
        ["pink"] = Wave.Pink,
        ["brown"] = Wave.Brown,
        ["crackle"] = Wave.Crackle,
    };

    Layer LayerLine(List<string> w)
    {
        // The first word picks the table, so "osc white" is refused and the message lists just the
        // names valid after that word.
        var kinds = w[0] == "osc" ? Oscillators : Noises;
        if (w.Count < 2 || !kinds.TryGetValue(w[1], out var wave))
        {
            throw Fault($"{w[0]} needs one of: {string.Join(", ", kinds.Keys)}");
        }
        var layer = new Layer { Wave = wave };
        // The loop header has no increment: reading a key and each call to Next advance i, so a
        // key consumes as many words as its case asks for. A key that runs out of words throws
        // instead of reading past the end.
        for (int i = 2; i < w.Count;)
        {
            string key = w[i++];
            string Next()
            {
                if (i >= w.Count)
                {
                    throw Fault($"'{key}' needs more values");
                }
                return w[i++];
            }
            double Num(double min, double max) => Number(Next(), min, max);
            switch (key)
            {
                case "level": layer.Level = Num(0, 10); break;
                case "ratio": layer.Ratio = Num(0.01, 64); break;
                // semi and cents both add to the same field, so "semi 12 cents -50" adds 11.5
                // semitones. The range limits each number and not the sum.
                case "semi": layer.Semitones += Num(-96, 96); break;
                case "cents": layer.Semitones += Num(-1200, 1200) / 100; break;
                case "fixed": layer.FixedHz = Num(1, 20000); break;
                case "adsr":
                    // Values are taken in the order of these statements, so reordering them would
                    // change what the source text means.
                    layer.Attack = Num(0, 30);
                    layer.Decay = Num(0, 60);
                    layer.Sustain = Num(0, 1);
                    layer.Release = Num(0, 30);
                    break;
                case "sweep":
                    layer.SweepSemitones = Num(-96, 96);
                    layer.SweepTime = Num(0.001, 30);
                    break;
                case "fm":
                    layer.FmRatio = Num(0.01, 64);
                    layer.FmIndex = Num(0, 50);
                    layer.FmDecay = Num(0, 60);
                    break;
                case "lp" or "hp" or "bp":
                    layer.Filter = key switch { "lp" => FilterKind.LowPass, "hp" => FilterKind.HighPass, _ => FilterKind.BandPass };
                    string cutoff = Next();
                    // A leading '*' marks a cutoff that tracks the note and has its own range:
                    // "*2" stores 2 with the flag set, while "800" stores 800 with it clear.
                    layer.CutoffTracksNote = cutoff.StartsWith('*');
                    layer.Cutoff = layer.CutoffTracksNote ? Number(cutoff[1..], 0.01, 100) : Number(cutoff, 10, 24000);
                    break;
                case "q": layer.Q = Num(0.1, 40); break;
                case "fenv":
                    layer.FilterEnvOctaves = Num(-10, 10);
                    layer.FilterEnvTime = Num(0.001, 30);
                    break;
                case "pan": layer.Pan = Num(-1, 1); break;
                case "unison":
                    // The cast drops the fraction, so 2.9 becomes 2.
                    layer.Unison = (int)Num(1, 16);
                    layer.UnisonCents = Num(0, 100);
                    break;
                case "pw": layer.PulseWidth = Num(0.02, 0.98); break;
                case "vib":
                    layer.VibratoRate = Num(0, 40);
                    layer.VibratoCents = Num(0, 1200);
                    break;
                case "at": layer.Onset = Num(0, 30); break;
                case "density": layer.Density = Num(1, 20000); break;
                default:
                    throw Fault($"unknown {w[0]} key '{key}'");
            }
        }
        // Checked after all keys are read, so fenv may come before or after its filter on the
        // line.
        if (layer.Filter == FilterKind.None && layer.FilterEnvOctaves != 0)
        {
            throw Fault("'fenv' needs a filter (lp, hp or bp)");
        }
        return layer;
    }

    void ScoreLine(Score s, List<string> w)
    {
        // Tested before the keywords, so a part may be named "tempo" or "loop" and still have bar
        // lines.
        if (w.Count > 1 && w[1] == "|")
        {
            BarLine(s, w);
            return;
        }
        switch (w[0])
        {
            case "tempo":
                Arity(w, 1);
                s.Tempo = Number(w[1], 10, 400);
                break;
            case "meter":
                Arity(w, 1);
                s.Meter = (int)Number(w[1], 1, 16);
                break;
            case "loop":
                Arity(w, 1);
                s.Loop = w[1] switch { "yes" => true, "no" => false, _ => throw Fault("loop is 'yes' or 'no'") };
                break;
            case "loudness":
                Arity(w, 1);
                s.Loudness = Number(w[1], -40, -6);
                break;
            case "peak":
                Arity(w, 1);
                s.Peak = Number(w[1], -40, -1);
                break;
            case "reverb":
                Arity(w, 2);
                s.ReverbSize = Number(w[1], 0, 1);
                s.ReverbDamp = Number(w[2], 0, 1);
                break;
            case "part":
                // A bar line written before any section opens one itself, so it ends the
                // declarations as well.
                if (section != null)
                {
                    throw Fault("parts are declared before the first section");
                }
                s.Parts.Add(PartLine(s, w));
                break;
            case "section":
                // Checks the previous section's lengths and sets its Length before the field is
                // replaced.
                CloseSection();
                string name = Name(w);
                if (s.Sections.Any(x => x.Name == name))
                {
                    throw Fault($"section '{name}' is already defined");
                }
                section = new Section(name, line);
                s.Sections.Add(section);
                break;
            case "form":
                if (w.Count < 2)
                {
                    throw Fault("form needs at least one section");
                }
                // Entries are appended, so several form lines join into one order, and "verse*2"
                // adds verse twice. Names are not checked here because their sections may come
                // later; the line is kept for that error.
                foreach (string entry in w.Skip(1))
                {
                    var (name2, times) = Repeat(entry);
                    for (int k = 0; k < times; k++)
                    {
                        s.Form.Add((name2, line));
                    }
                }
                break;
            default:
                throw Fault($"unknown sound line '{w[0]}' (tempo, meter, loop, loudness, peak, reverb, part, section, form, or PART | bars |)");
        }
    }

    (string Name, int Times) Repeat(string entry)
    {
        int star = entry.IndexOf('*');
        if (star < 0)
        {
            return (entry, 1);
        }
        return (entry[..star], (int)Number(entry[(star + 1)..], 1, 64));
    }

    Part PartLine(Score s, List<string> w)
    {
        if (w.Count < 3)
        {
            throw Fault("expected 'part NAME PATCH [key value]...'");
        }
        if (s.Parts.Any(x => x.Name == w[1]))
        {
            throw Fault($"part '{w[1]}' is already declared");
        }
        // The patch is kept by name because it may be defined further down or in another file.
        // SoundBook.Resolve fills in Part.Patch.
        var part = new Part(w[1], w[2], line);
        for (int i = 3; i < w.Count;)
        {
            string key = w[i++];
            string Next()
            {
                if (i >= w.Count)
                {
                    throw Fault($"'{key}' needs more values");
                }
                return w[i++];
            }
            double Num(double min, double max) => Number(Next(), min, max);
            switch (key)
            {
                case "level": part.Level = Num(0, 10); break;
                case "pan": part.Pan = Num(-1, 1); break;
                case "octave": part.Octave = (int)Num(0, 8); break;
                case "note":
                    string n = Next();
                    part.HitNote = Pitch.Note(n) ?? throw Fault($"'{n}' is not a note");
                    break;
                case "send": part.Send = Num(0, 2); break;
                case "echo":
                    part.EchoBeats = Num(0.01, 16);
                    part.EchoFeedback = Num(0, 0.95);
                    part.EchoMix = Num(0, 2);
                    break;
                case "lowcut": part.LowCut = Num(10, 20000); break;
                case "highcut": part.HighCut = Num(10, 24000); break;
                case "gate": part.Gate = Num(0.05, 1); break;
                default:
                    throw Fault($"unknown part key '{key}'");
            }
        }
        return part;
    }

    /// <summary>
    /// ScoreLine has already made sure that the second word is '|'.
    /// </summary>
    void BarLine(Score s, List<string> w)
    {
        var part = s.Parts.FirstOrDefault(p => p.Name == w[0]) ?? throw Fault($"unknown part '{w[0]}'");
        // A sound without sections can go straight to its bars, which land in a section named
        // "main". A later "section main" is then a duplicate.
        if (section == null)
        {
            section = new Section("main", line);
            s.Sections.Add(section);
        }
        int times = 1;
        int end = w.Count;
        // A last word such as "*4" repeats the bars of the whole line. It is left out of end so
        // that the closing '|' can be checked and the loop below does not read it as a step.
        if (w[^1].StartsWith('*'))
        {
            times = (int)Number(w[^1][1..], 1, 256);
            end--;
        }
        if (w[end - 1] != "|")
        {
            throw Fault("a bar line ends with '|'");
        }
        var bars = new List<Bar>();
        Bar? bar = null;
        // Each '|' stores the bar before it and opens the next, so "| c4 e4 | g4 |" gives a bar of
        // two steps and a bar of one. The bar opened by the final '|' is dropped. The first word
        // read here is '|', so bar is set before any step is added.
        for (int i = 1; i < end; i++)
        {
            if (w[i] == "|")
            {
                if (bar is { Steps.Count: 0 })
                {
                    throw Fault("empty bar");
                }
                if (bar != null)
                {
                    bars.Add(bar);
                }
                bar = new Bar(line);
                continue;
            }
            bar!.Steps.Add(StepOf(w[i]));
        }
        // Further lines for the same part in this section continue its list.
        if (!section.Bars.TryGetValue(part.Name, out var list))
        {
            section.Bars[part.Name] = list = [];
        }
        for (int k = 0; k < times; k++)
        {
            // Repeats add the same Bar objects again, not copies, so changing one bar later would
            // change its repeats too.
            list.AddRange(bars);
        }
    }

    Step StepOf(string word)
    {
        double velocity = 1;
        int at = word.IndexOf('@');
        if (at >= 0)
        {
            velocity = Number(word[(at + 1)..], 0, 2);
            word = word[..at];
        }
        switch (word)
        {
            case ".":
                return Step.Rest;
            case "-":
                return Step.Hold;
            case "x":
                return new Step(StepKind.Hit, [], velocity);
        }
        // Case separates chords from notes: "C5" is a chord of root and fifth, while "c5" is the
        // single note 72.
        if (word[0] is >= 'A' and <= 'G')
        {
            var chord = Pitch.Chord(word) ?? throw Fault($"'{word}' is not a chord");
            return new Step(StepKind.Chord, chord, velocity);
        }
        var notes = new List<int>();
        // "c4+e4+g4" becomes 60, 64, 67, and one unreadable name rejects the whole step.
        foreach (string n in word.Split('+'))
        {
            notes.Add(Pitch.Note(n) ?? throw Fault($"'{n}' is not a note, rest (.), hold (-), hit (x) or chord"));
        }
        return new Step(StepKind.Notes, [.. notes], velocity);
    }

    /// <summary>Closes the open section, checking that its parts agree on its length.</summary>
    void CloseSection()
    {
        if (section == null)
        {
            return;
        }
        // The longest part sets the length. DefaultIfEmpty gives 0 for a section without bar
        // lines, where Max alone would throw.
        int length = section.Bars.Values.Select(b => b.Count).DefaultIfEmpty(0).Max();
        foreach (var (name, bars) in section.Bars)
        {
            // Shorter parts must fit a whole number of times: against 8 bars, 4 or 2 pass but 3
            // fails. The error points to the part's first bar line, since reading has moved past
            // it.
            if (length % bars.Count != 0)
            {
                throw SoundError.At(file, bars[0].Line,
                    $"part '{name}' has {bars.Count} bars in section '{section.Name}', which does not divide its {length}");
            }
        }
        // Length stays unset until this point, and SoundBook.Resolve sums it to find sounds
        // without bars.
        section.Length = length;
        section = null;
    }

    void Arity(List<string> w, int count)
    {
        // The keyword itself is one of the words, hence the extra one.
        if (w.Count != count + 1)
        {
            throw Fault($"'{w[0]}' takes {count} value{(count == 1 ? "" : "s")}");
        }
    }

    /// <summary>
    /// Both bounds are inclusive. Parsing uses the invariant culture, so the decimal mark is a
    /// point whatever the machine's settings.
    /// </summary>
    double Number(string text, double min, double max)
    {
        // NaN has to be refused here because both range comparisons below are false for it and
        // would let it through.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v))
        {
            throw Fault($"'{text}' is not a number");
        }
        if (v < min || v > max)
        {
            throw Fault($"{text} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        }
        return v;
    }
}
