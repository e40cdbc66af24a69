namespace Amalgo.Tools.Sound;

/// <summary>Sets a rendered sound's level and edges: loudness or peak target, trimmed tail, soft start and end.</summary>
public static class Mastering
{
    /// <summary>Nothing leaves louder than this (−1 dBFS), leaving room for the encoder's overshoot.</summary>
    const float Ceiling = 0.891f;

    public static Pcm Finish(Score score, Pcm raw)
    {
        var pcm = score.Loop ? raw : Trim(raw);
        if (!score.Loop)
        {
            Fade(pcm, 0.002, 0.01);
        }
        double gain = score.Loudness is double lufs
            ? Math.Pow(10, (lufs - Loudness.Lufs(pcm)) / 20)
            : Math.Pow(10, score.Peak / 20) / Math.Max(Loudness.Peak(pcm), 1e-9);
        for (int i = 0; i < pcm.Frames; i++)
        {
            pcm.Left[i] = Limit((float)(pcm.Left[i] * gain));
            pcm.Right[i] = Limit((float)(pcm.Right[i] * gain));
        }
        return pcm;
    }

    /// <summary>
    /// Linear below the knee and bending smoothly to the ceiling above it. It keeps no state, so a loop stays seamless.
    /// </summary>
    public static float Limit(float x)
    {
        const float knee = 0.7f * Ceiling;
        float a = Math.Abs(x);
        if (a <= knee)
        {
            return x;
        }
        float over = (a - knee) / (Ceiling - knee);
        return Math.Sign(x) * (knee + (Ceiling - knee) * MathF.Tanh(over));
    }

    /// <summary>Cuts the tail once it has fallen 60 dB below the peak, where a mix of effects buries it.</summary>
    static Pcm Trim(Pcm pcm)
    {
        float floor = (float)(Loudness.Peak(pcm) * 1e-3);
        int last = pcm.Frames - 1;
        while (last > 0 && Math.Abs(pcm.Left[last]) < floor && Math.Abs(pcm.Right[last]) < floor)
        {
            last--;
        }
        return pcm.Slice(0, Math.Min(pcm.Frames, last + 1 + Pcm.Rate / 100));
    }

    static void Fade(Pcm pcm, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(pcm.Frames, (int)(inSeconds * Pcm.Rate));
        int fadeOut = Math.Min(pcm.Frames, (int)(outSeconds * Pcm.Rate));
        for (int i = 0; i < fadeIn; i++)
        {
            float g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
            pcm.Left[i] *= g;
            pcm.Right[i] *= g;
        }
        for (int i = 0; i < fadeOut; i++)
        {
            float g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
            pcm.Left[pcm.Frames - 1 - i] *= g;
            pcm.Right[pcm.Frames - 1 - i] *= g;
        }
    }
}
