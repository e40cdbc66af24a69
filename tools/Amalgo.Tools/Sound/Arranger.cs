namespace Amalgo.Tools.Sound;

/// <summary>
/// One pitch to sound: when, for how long, how hard. The seed of its noise follows from where it is written, so a
/// section that repeats sounds the same each time, as a loop does.
/// </summary>
public readonly record struct NoteEvent(double Start, double Length, int Midi, double Velocity, uint Seed);

/// <summary>Turns a score's sections and form into timed notes per part.</summary>
public static class Arranger
{
    /// <summary>Sections in playing order.</summary>
    public static List<Section> Order(Score score) =>
        score.Form.Count == 0 ? score.Sections : [.. score.Form.Select(f => score.Sections.First(s => s.Name == f.Name))];

    public static double Seconds(Score score) => Order(score).Sum(s => s.Length) * score.BarSeconds;

    public static List<NoteEvent> Notes(Score score, Part part)
    {
        var notes = new List<NoteEvent>();
        double bar = score.BarSeconds;
        int barIndex = 0;
        int[]? voicing = null;

        // The step that sounds now; holds extend it, across bars and sections alike.
        int[] sounding = [];
        double start = 0, velocity = 0, end = 0;
        uint seed = 0;

        void Close()
        {
            foreach (int midi in sounding)
            {
                notes.Add(new NoteEvent(start, (end - start) * part.Gate, midi, velocity, seed ^ (uint)midi * 2654435761u));
            }
            sounding = [];
        }

        foreach (var section in Order(score))
        {
            section.Bars.TryGetValue(part.Name, out var bars);
            for (int b = 0; b < section.Length; b++)
            {
                double barStart = barIndex++ * bar;
                if (bars == null)
                {
                    Close();
                    continue;
                }
                var steps = bars[b % bars.Count].Steps;
                double step = bar / steps.Count;
                for (int i = 0; i < steps.Count; i++)
                {
                    var s = steps[i];
                    double time = barStart + i * step;
                    switch (s.Kind)
                    {
                        case StepKind.Hold:
                            end = time + step;
                            break;
                        case StepKind.Rest:
                            Close();
                            break;
                        default:
                            Close();
                            sounding = s.Kind switch
                            {
                                StepKind.Hit => [part.HitNote],
                                StepKind.Chord => voicing = Pitch.Voice(s.Pitches, part.Octave, voicing),
                                _ => s.Pitches,
                            };
                            start = time;
                            end = time + step;
                            velocity = s.Velocity;
                            seed = Noise.Hash($"{part.Name}/{section.Name}", b, i);
                            break;
                    }
                }
            }
        }
        Close();
        return notes;
    }
}
