/*
 * Makes a reverberation from the mono sum of its input and adds it to the output arrays. The
 * constructor sizes the delay lines and fixes the feedback and damping; Process then runs each
 * sample through parallel combs, summed per side, and through all-passes in series. The delay
 * lines live in the instance but their positions start at zero in each Process call, so a sound
 * must go through in one call. Output stops with the input arrays, so a full tail needs
 * TailSeconds of silence at their end.
 */
namespace Amalgo.Tools.Sound;

/// <summary>
/// Schroeder-Moorer reverberation in the Freeverb layout: eight damped combs and four all-passes a side, the right
/// side's delays a little longer for width. Linear and time-invariant, so a loop's tail can be folded into its head.
/// </summary>
public sealed class Freeverb
{
    static readonly int[] CombTuning = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassTuning = [556, 441, 341, 225];
    const int Spread = 23;

    readonly float[][] combs = new float[16][];
    readonly float[][] allPasses = new float[8][];
    readonly float feedback;
    readonly float damp;

    public Freeverb(double size, double damping)
    {
        // The tunings are in samples at 44100 Hz and are scaled to the rendering rate: 1116
        // becomes 1214.
        double scale = Pcm.Rate / 44100.0;
        for (int i = 0; i < 8; i++)
        {
            combs[i] = new float[(int)(CombTuning[i] * scale)];
            combs[i + 8] = new float[(int)((CombTuning[i] + Spread) * scale)];
        }
        for (int i = 0; i < 4; i++)
        {
            allPasses[i] = new float[(int)(AllPassTuning[i] * scale)];
            allPasses[i + 4] = new float[(int)((AllPassTuning[i] + Spread) * scale)];
        }
        // A size from 0 to 1 gives feedback from 0.7 to 0.98; it must stay below 1 or the combs
        // would never die away.
        feedback = (float)(0.7 + 0.28 * size);
        damp = (float)(0.4 * damping);
    }

    /// <summary>Seconds for the tail to fall 80 dB.</summary>
    public double TailSeconds => Math.Log(1e-4) / Math.Log(feedback) * combs[15].Length / Pcm.Rate + 0.1;

    /// <summary>Adds the reverberation of <paramref name="inL"/>/<paramref name="inR"/> into the outputs.</summary>
    public void Process(float[] inL, float[] inR, float[] outL, float[] outR)
    {
        var store = new float[16];
        var combPos = new int[16];
        var apPos = new int[8];
        for (int n = 0; n < inL.Length; n++)
        {
            float input = (inL[n] + inR[n]) * 0.015f;
            float l = 0, r = 0;
            for (int c = 0; c < 16; c++)
            {
                float[] buf = combs[c];
                float y = buf[combPos[c]];
                // A one-pole low-pass inside the loop, so high tones fade faster with every pass.
                store[c] = y * (1 - damp) + store[c] * damp;
                buf[combPos[c]] = input + store[c] * feedback;
                if (++combPos[c] == buf.Length)
                {
                    combPos[c] = 0;
                }
                if (c < 8)
                {
                    l += y;
                }
                else
                {
                    r += y;
                }
            }
            for (int a = 0; a < 8; a++)
            {
                float[] buf = allPasses[a];
                float x = a < 4 ? l : r;
                float b = buf[apPos[a]];
                buf[apPos[a]] = x + b * 0.5f;
                if (++apPos[a] == buf.Length)
                {
                    apPos[a] = 0;
                }
                if (a < 4)
                {
                    l = b - x;
                }
                else
                {
                    r = b - x;
                }
            }
            outL[n] += l * 3;
            outR[n] += r * 3;
        }
    }
}
