/*
 * Set turns a cutoff and q into coefficients, and Process runs one sample through them and updates
 * ic1 and ic2, so each channel needs its own instance, and Set can be called again mid-sound
 * without clearing that memory.
 */
namespace Amalgo.Tools.Sound;

/// <summary>A state-variable filter (trapezoidal), stable under fast cutoff changes.</summary>
public struct Svf
{
    double a1, a2, a3, k, ic1, ic2;
    FilterKind kind;

    public void Set(FilterKind kind, double cutoff, double q)
    {
        this.kind = kind;
        // Clamped below half the rate, where the tangent would run off to infinity.
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, 0.45 * Pcm.Rate) / Pcm.Rate);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double v0)
    {
        double v3 = v0 - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => v0 - k * v1 - v2,
            FilterKind.BandPass => v1 * k,
            _ => v0,
        };
    }
}
