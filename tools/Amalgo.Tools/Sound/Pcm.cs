/*
 * Holds two channel arrays of equal length, whose samples callers change in place.
 */
namespace Amalgo.Tools.Sound;

/// <summary>Stereo audio at the rendering rate, one array per channel.</summary>
public sealed class Pcm(int frames)
{
    public const int Rate = 48000;

    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => Left.Length;
    public double Seconds => (double)Frames / Rate;

    /// <summary>
    /// Copies, so edits to the slice leave the source alone; a range past the end throws.
    /// </summary>
    public Pcm Slice(int start, int frames)
    {
        var result = new Pcm(frames);
        Array.Copy(Left, start, result.Left, 0, frames);
        Array.Copy(Right, start, result.Right, 0, frames);
        return result;
    }
}
