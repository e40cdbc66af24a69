namespace Amalgo.Tools.Sound;

/// <summary>Note names (c4 is middle C, a4 is 440 Hz), chord symbols and chord voicing.</summary>
public static class Pitch
{
    static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g

    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["mmaj7"] = [0, 3, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
    };

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Reads a note such as <c>c4</c>, <c>f#2</c> or <c>bb3</c> as a MIDI number.</summary>
    public static int? Note(string text)
    {
        if (text.Length < 2 || text[0] < 'a' || text[0] > 'g')
        {
            return null;
        }
        int pc = Letters[text[0] - 'a'];
        int i = 1;
        if (text[i] == '#' || (text[i] == 'b' && text.Length > 2))
        {
            pc += text[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.None, null, out int octave) || octave > 9)
        {
            return null;
        }
        int midi = 12 * (octave + 1) + pc;
        return midi is >= 0 and <= 127 ? midi : null;
    }

    /// <summary>Reads a chord symbol such as <c>Am</c>, <c>F#m7</c> or <c>Bbmaj7</c>: the root's pitch class plus each interval.</summary>
    public static int[]? Chord(string text)
    {
        if (text.Length < 1 || text[0] < 'A' || text[0] > 'G')
        {
            return null;
        }
        int root = Letters[text[0] - 'A'];
        int i = 1;
        if (i < text.Length && (text[i] == '#' || text[i] == 'b'))
        {
            root = (root + (text[i] == '#' ? 1 : 11)) % 12;
            i++;
        }
        if (!Qualities.TryGetValue(text[i..], out int[]? intervals))
        {
            return null;
        }
        return [.. intervals.Select(x => root + x)];
    }

    /// <summary>
    /// Chooses the inversion and octave of a chord that moves least from the previous voicing while staying near the
    /// part's octave, so that a pad glides between chords instead of jumping.
    /// </summary>
    public static int[] Voice(int[] chord, int octave, int[]? previous)
    {
        double centre = 12 * (octave + 1) + 6;
        double prevMean = previous is { Length: > 0 } ? previous.Average() : centre;
        int[]? best = null;
        double bestCost = double.MaxValue;
        for (int inversion = 0; inversion < chord.Length; inversion++)
        {
            for (int shift = -2; shift <= 1; shift++)
            {
                int[] notes = new int[chord.Length];
                for (int k = 0; k < chord.Length; k++)
                {
                    int p = chord[(k + inversion) % chord.Length] + 12 * (octave + 1 + shift);
                    notes[k] = k + inversion >= chord.Length ? p + 12 : p;
                }
                Array.Sort(notes);
                double mean = notes.Average();
                double cost = Math.Abs(mean - prevMean) + 0.5 * Math.Abs(mean - centre) + 0.01 * inversion;
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = notes;
                }
            }
        }
        return best!;
    }
}
