/*
 * Reduces a Pcm to single level figures. Peak and Rms give linear values, which Db can turn into
 * decibels, while Lufs answers in its own logarithmic unit. Lufs filters each channel, adds their
 * powers frame by frame, averages them over overlapping blocks and drops quiet blocks twice before
 * the final mean. Nothing is kept between calls.
 */
namespace Amalgo.Tools.Sound;

/// <summary>Level measures: sample peak, RMS, and integrated loudness after ITU-R BS.1770 (K-weighted, gated).</summary>
public static class Loudness
{
    public static double Db(double linear) => linear <= 0 ? -200 : 20 * Math.Log10(linear);

    public static double Peak(Pcm pcm)
    {
        float peak = 0;
        for (int i = 0; i < pcm.Frames; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(pcm.Left[i]), Math.Abs(pcm.Right[i])));
        }
        return peak;
    }

    public static double Rms(Pcm pcm)
    {
        double sum = 0;
        for (int i = 0; i < pcm.Frames; i++)
        {
            sum += pcm.Left[i] * (double)pcm.Left[i] + pcm.Right[i] * (double)pcm.Right[i];
        }
        return Math.Sqrt(sum / Math.Max(1, 2 * pcm.Frames));
    }

    /// <summary>Integrated loudness in LUFS; a sound shorter than one 400 ms block is measured whole.</summary>
    public static double Lufs(Pcm pcm)
    {
        var power = new double[pcm.Frames];
        foreach (var channel in new[] { pcm.Left, pcm.Right })
        {
            // New filters for each channel, as they carry state; the coefficients hold for 48000
            // Hz only.
            var shelf = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
            var highPass = new Biquad(1, -2, 1, -1.99004745483398, 0.99007225036621);
            for (int i = 0; i < channel.Length; i++)
            {
                double y = highPass.Process(shelf.Process(channel[i]));
                power[i] += y * y;
            }
        }
        int block = Pcm.Rate * 4 / 10, hop = block / 4;
        var blocks = new List<double>();
        for (int start = 0; start + block <= power.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++)
            {
                sum += power[i];
            }
            blocks.Add(sum / block);
        }
        if (blocks.Count == 0)
        {
            blocks.Add(power.Sum() / Math.Max(1, power.Length));
        }
        static double Lk(double ms) => -0.691 + 10 * Math.Log10(Math.Max(ms, 1e-20));
        var loud = blocks.Where(b => Lk(b) > -70).ToList();
        if (loud.Count == 0)
        {
            // Silent or empty audio ends here.
            return -70;
        }
        // The mean is taken over powers, not decibels. With equal numbers of blocks at -20 and -40
        // LUFS it comes to about -23, so the gate is -33 and the result -20. The loudest block
        // always passes, so kept is never empty.
        double gate = Lk(loud.Average()) - 10;
        var kept = loud.Where(b => Lk(b) > gate).ToList();
        return Lk(kept.Average());
    }

    struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double z1, z2;

        public double Process(double x)
        {
            double y = b0 * x + z1;
            // z1 needs z2 from the previous sample, so it is set first.
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            return y;
        }
    }
}
