namespace Amalgo.Tools.Sound;

/// <summary>
/// Attack, decay, sustain, release. The attack is a raised cosine and every fall reaches exactly zero at its end
/// time, so no note starts or stops with a step.
/// </summary>
public static class Envelope
{
    /// <summary>Shortest attack allowed: crisp, yet without a click.</summary>
    public const double MinAttack = 0.001;

    /// <summary>Shortest release allowed, for the same reason.</summary>
    public const double MinRelease = 0.003;

    public static double Level(Layer l, double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < gate)
        {
            return Held(l, t);
        }
        return Held(l, gate) * Fall((t - gate) / Math.Max(l.Release, MinRelease));
    }

    static double Held(Layer l, double t)
    {
        double attack = Math.Max(l.Attack, MinAttack);
        if (t < attack)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        }
        double u = t - attack;
        if (l.Sustain <= 0)
        {
            return Fall(u / Math.Max(l.Decay, 0.001));
        }
        return l.Decay <= 0 ? l.Sustain : l.Sustain + (1 - l.Sustain) * Math.Exp(-5 * u / l.Decay);
    }

    /// <summary>An exponential-sounding fall from 1 at x = 0 to exactly 0 at x = 1.</summary>
    static double Fall(double x) => x >= 1 ? 0 : (1 - x) * Math.Exp(-4 * x);
}
