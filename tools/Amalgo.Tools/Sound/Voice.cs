/*
 * Adds one note into buffers that other notes share. Render makes scratch buffers of the note's
 * length, has Layer add every layer into them, then applies drive and gain to the sum. Layer fills
 * mono by FillTone or FillNoise for each unison copy, pans the copies into a stereo pair, and runs
 * Filter and then the envelope over that pair. One random generator, started from the seed, is
 * passed by reference through the layers, so the order of draws is part of the sound: an extra
 * draw in one layer changes those after it.
 */
namespace Amalgo.Tools.Sound;

/// <summary>Renders one note of a patch: each layer's oscillators or noise, filter and envelope, then the drive.</summary>
public static class Voice
{
    const double Dt = 1.0 / Pcm.Rate;

    /// <summary>Frames that a note held <paramref name="gate"/> seconds sounds for.</summary>
    public static int Frames(Patch patch, double gate) =>
        (int)Math.Ceiling(patch.Layers.Max(l => l.Length(gate)) * Pcm.Rate) + 1;

    /// <summary>Adds the note into <paramref name="left"/> and <paramref name="right"/> from <paramref name="offset"/>.</summary>
    public static void Render(Patch patch, double hz, double velocity, double gate, uint seed, float[] left, float[] right, int offset)
    {
        // Whatever would run past the buffer's end is cut off, and a note starting beyond it adds
        // nothing.
        int frames = Math.Min(Frames(patch, gate), left.Length - offset);
        if (frames <= 0)
        {
            return;
        }
        var voiceL = new double[frames];
        var voiceR = new double[frames];
        var mono = new double[frames];
        var rng = new Noise(seed);
        for (int li = 0; li < patch.Layers.Count; li++)
        {
            Layer(patch.Layers[li], hz, velocity, gate, ref rng, mono, voiceL, voiceR);
        }
        double drive = patch.Drive;
        // Scales the curve so that an input of 1 still comes out as 1; with no drive the curve is
        // skipped.
        double norm = drive > 0 ? 1 / Math.Tanh(drive) : 1;
        for (int i = 0; i < frames; i++)
        {
            double l = voiceL[i], r = voiceR[i];
            if (drive > 0)
            {
                l = Math.Tanh(drive * l) * norm;
                r = Math.Tanh(drive * r) * norm;
            }
            left[offset + i] += (float)(l * patch.Gain);
            right[offset + i] += (float)(r * patch.Gain);
        }
    }

    static void Layer(Layer l, double hz, double velocity, double gate, ref Noise rng, double[] mono, double[] outL, double[] outR)
    {
        int onset = (int)Math.Round(l.Onset * Pcm.Rate);
        int end = Math.Min(outL.Length, (int)Math.Ceiling(l.Length(gate) * Pcm.Rate));
        if (end <= onset)
        {
            return;
        }
        double baseHz = l.FixedHz > 0 ? l.FixedHz : hz * l.Ratio;
        baseHz *= Math.Pow(2, l.Semitones / 12);
        int copies = l.IsNoise ? 1 : l.Unison;
        var left = new double[end - onset];
        var right = new double[end - onset];
        for (int u = 0; u < copies; u++)
        {
            // Runs evenly from -1 to 1 over the copies: three give -1, 0 and 1, so with
            // UnisonCents at 10 they sit 10 cents below, on and 10 cents above the pitch.
            double spread = copies > 1 ? 2.0 * u / (copies - 1) - 1 : 0;
            double copyHz = baseHz * Math.Pow(2, spread * l.UnisonCents / 1200);
            double pan = Math.Clamp(l.Pan + spread * 0.7, -1, 1);
            // Random starts keep the copies from beginning in step; a single copy starts at 0 and
            // draws nothing here.
            double phase = copies > 1 ? rng.Unit() : 0;
            if (l.IsNoise)
            {
                FillNoise(l, ref rng, mono, left.Length);
            }
            else
            {
                FillTone(l, copyHz, phase, mono, left.Length);
            }
            // Equal-power pan: the centre gives 1 on both sides and hard left gives about 1.41 and
            // 0. Dividing by the root of the count keeps stacked copies near the loudness of one.
            double gl = Math.Cos((pan + 1) * Math.PI / 4) * Math.Sqrt(2) / Math.Sqrt(copies);
            double gr = Math.Sin((pan + 1) * Math.PI / 4) * Math.Sqrt(2) / Math.Sqrt(copies);
            for (int i = 0; i < left.Length; i++)
            {
                left[i] += mono[i] * gl;
                right[i] += mono[i] * gr;
            }
        }
        if (l.Filter != FilterKind.None)
        {
            Filter(l, baseHz, left, right);
        }
        double amp = l.Level * velocity;
        for (int i = 0; i < left.Length; i++)
        {
            double e = amp * Envelope.Level(l, i * Dt, gate);
            outL[onset + i] += left[i] * e;
            outR[onset + i] += right[i] * e;
        }
    }

    static void FillTone(Layer l, double hz, double phase, double[] mono, int count)
    {
        double modPhase = 0;
        // At this rate about 1% of the sweep is left after SweepTime, as exp(-4.6) is near 0.01; a
        // time of zero holds the offset for the whole note.
        double sweepRate = l.SweepTime > 0 ? 4.6 / l.SweepTime : 0;
        bool moves = l.SweepSemitones != 0 || l.VibratoCents != 0;
        for (int i = 0; i < count; i++)
        {
            double t = i * Dt;
            double f = hz;
            if (moves)
            {
                double semis = l.SweepSemitones * Math.Exp(-sweepRate * t)
                    + l.VibratoCents / 100 * Math.Sin(2 * Math.PI * l.VibratoRate * t);
                f *= Math.Pow(2, semis / 12);
            }
            // Kept below half a cycle, so that Blep's two windows, one on each side of a jump,
            // cannot overlap.
            double dp = Math.Min(f * Dt, 0.49);
            double p = phase;
            if (l.FmIndex > 0)
            {
                double index = l.FmDecay > 0 ? l.FmIndex * Math.Exp(-4.6 * t / l.FmDecay) : l.FmIndex;
                // FM bends only the phase read for this sample; phase itself advances untouched,
                // so the pitch does not drift.
                p += index * Math.Sin(2 * Math.PI * modPhase) / (2 * Math.PI);
                p -= Math.Floor(p);
                modPhase += f * l.FmRatio * Dt;
                modPhase -= Math.Floor(modPhase);
            }
            // Each jump gets a Blep at the phase where it falls, subtracted for a drop and added
            // for a rise. At p = 0 the saw is -1 and Blep is -1, so the output is 0, the middle of
            // the jump.
            mono[i] = l.Wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * p),
                Wave.Triangle => 4 * Math.Abs(p - 0.5) - 1,
                Wave.Saw => 2 * p - 1 - Blep(p, dp),
                Wave.Square => (p < 0.5 ? 1 : -1) + Blep(p, dp) - Blep((p + 0.5) % 1, dp),
                _ => (p < l.PulseWidth ? 1 : -1) + Blep(p, dp) - Blep((p + 1 - l.PulseWidth) % 1, dp),
            };
            phase += dp;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>The polynomial correction that takes the aliasing out of a waveform's jumps.</summary>
    static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    static void FillNoise(Layer l, ref Noise rng, double[] mono, int count)
    {
        double b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0, brown = 0, pop = 0, rise1 = 0, rise2 = 0;
        double popFall = Math.Exp(-1 / (0.0007 * Pcm.Rate));
        // A pop that jumps within one sample is a click, not a crackle: two short lags round its front.
        double popRise = 1 - Math.Exp(-1 / (0.00006 * Pcm.Rate));
        // Density is pops a second, turned here into the odds for one sample.
        double popChance = l.Density / Pcm.Rate;
        for (int i = 0; i < count; i++)
        {
            double w = rng.Bipolar();
            switch (l.Wave)
            {
                case Wave.White:
                    mono[i] = w;
                    break;
                case Wave.Pink:
                    // Paul Kellet's filter: -3 dB an octave within a fraction of a dB across the audible band.
                    b0 = 0.99886 * b0 + w * 0.0555179;
                    b1 = 0.99332 * b1 + w * 0.0750759;
                    b2 = 0.96900 * b2 + w * 0.1538520;
                    b3 = 0.86650 * b3 + w * 0.3104856;
                    b4 = 0.55000 * b4 + w * 0.5329522;
                    b5 = -0.7616 * b5 - w * 0.0168980;
                    // b6 is read before it is renewed below, so it adds the previous sample's
                    // noise.
                    mono[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362) * 0.2;
                    b6 = w * 0.115926;
                    break;
                case Wave.Brown:
                    // Divided by a little more than 1, the sum leaks, so the wandering level
                    // cannot grow without end.
                    brown = (brown + 0.02 * w) / 1.02;
                    mono[i] = brown * 3.5;
                    break;
                default:
                    pop *= popFall;
                    if (rng.Unit() < popChance)
                    {
                        pop += (0.3 + 0.7 * rng.Unit()) * (rng.Next() % 2 == 0 ? 1 : -1);
                    }
                    rise1 += (pop - rise1) * popRise;
                    rise2 += (rise1 - rise2) * popRise;
                    mono[i] = rise2;
                    break;
            }
        }
    }

    static void Filter(Layer l, double hz, double[] left, double[] right)
    {
        // When tracking, Cutoff is a multiple of the layer's pitch, not a frequency in hertz.
        double cutoff = l.CutoffTracksNote ? l.Cutoff * hz : l.Cutoff;
        var fl = new Svf();
        var fr = new Svf();
        double envRate = l.FilterEnvTime > 0 ? 4.6 / l.FilterEnvTime : 0;
        for (int i = 0; i < left.Length; i++)
        {
            // Coefficients cost a tangent; every 8 samples is smooth enough for any envelope here.
            if ((i & 7) == 0)
            {
                // The envelope starts FilterEnvOctaves away and falls back to the cutoff: 1000 Hz
                // with 2 octaves opens at 4000 and is near 1014 after FilterEnvTime.
                double c = cutoff * Math.Pow(2, l.FilterEnvOctaves * Math.Exp(-envRate * i * Dt));
                fl.Set(l.Filter, c, l.Q);
                fr.Set(l.Filter, c, l.Q);
            }
            left[i] = fl.Process(left[i]);
            right[i] = fr.Process(right[i]);
        }
    }
}
