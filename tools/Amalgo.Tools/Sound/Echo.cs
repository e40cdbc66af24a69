/*
 * Sends the mono sum into the left delay line only and crosses each line's filtered output into
 * the other, so repeats alternate from left to right.
 */
namespace Amalgo.Tools.Sound;

/// <summary>A ping-pong delay with darkened repeats, added to the part in place.</summary>
public static class Echo
{
    /// <summary>
    /// Time until the repeats are 80 dB down (1e-4), plus the first: 0.25 s at feedback 0.5 gives
    /// 0.25 * 14.3, about 3.6 s.
    /// </summary>
    public static double TailSeconds(double delay, double feedback) =>
        feedback <= 0.001 ? delay : delay * (1 + Math.Log(1e-4) / Math.Log(feedback));

    public static void Process(float[] left, float[] right, int delayFrames, double feedback, double mix)
    {
        var lineL = new float[delayFrames];
        var lineR = new float[delayFrames];
        int pos = 0;
        double toneL = 0, toneR = 0;
        double smooth = 1 - Math.Exp(-2 * Math.PI * 3500.0 / Pcm.Rate);
        for (int n = 0; n < left.Length; n++)
        {
            float yl = lineL[pos], yr = lineR[pos];
            toneL += (yl - toneL) * smooth;
            toneR += (yr - toneR) * smooth;
            // Must read the dry input before the repeats are added to it below.
            lineL[pos] = (float)((left[n] + right[n]) * 0.5 + feedback * toneR);
            lineR[pos] = (float)(feedback * toneL);
            if (++pos == delayFrames)
            {
                pos = 0;
            }
            left[n] += (float)(yl * mix);
            right[n] += (float)(yr * mix);
        }
    }
}
