/*
 * Turns a score into one stereo buffer. Render first works out how long the notes, echoes and
 * reverb ring, since the buffers have to be sized before any sound is made. Each part is then
 * voiced into a buffer of its own, cut by Shape, echoed, and added at its level and pan to the mix
 * and to a shared reverb send. The room runs once over that send, and a loop is last folded onto
 * its start.
 */
namespace Amalgo.Tools.Sound;

/// <summary>Renders a score to stereo at <see cref="Pcm.Rate"/>, before any level is set.</summary>
public static class Synth
{
    /// <summary>
    /// Renders every part with its tail. A loop comes back exactly its form's length long, with whatever rang past
    /// the end added onto the start, as it would sound on the second time round.
    /// </summary>
    public static Pcm Render(Score score)
    {
        double length = Arranger.Seconds(score);
        var notes = score.Parts.Select(p => Arranger.Notes(score, p)).ToList();
        double end = length;
        for (int pi = 0; pi < score.Parts.Count; pi++)
        {
            var part = score.Parts[pi];
            foreach (var n in notes[pi])
            {
                // The end comes from the patch's sounding time for the held length, so whatever
                // outlasts the gate is counted; an echo adds its own tail after that.
                double noteEnd = n.Start + (double)Voice.Frames(part.Patch!, n.Length) / Pcm.Rate;
                if (part.EchoMix > 0)
                {
                    noteEnd += Echo.TailSeconds(part.EchoBeats * 60 / score.Tempo, part.EchoFeedback);
                }
                end = Math.Max(end, noteEnd);
            }
        }
        bool reverb = score.Parts.Any(p => p.Send > 0);
        var room = reverb ? new Freeverb(score.ReverbSize, score.ReverbDamp) : null;
        int frames = (int)Math.Ceiling((end + (room?.TailSeconds ?? 0)) * Pcm.Rate) + 1;

        var mix = new Pcm(frames);
        var send = new Pcm(frames);
        for (int pi = 0; pi < score.Parts.Count; pi++)
        {
            var part = score.Parts[pi];
            var buffer = new Pcm(frames);
            foreach (var n in notes[pi])
            {
                int at = (int)Math.Round(n.Start * Pcm.Rate);
                Voice.Render(part.Patch!, Pitch.Hz(n.Midi), n.Velocity, n.Length, n.Seed,
                    buffer.Left, buffer.Right, at);
            }
            Shape(part, buffer);
            if (part.EchoMix > 0)
            {
                int delay = (int)Math.Round(part.EchoBeats * 60 / score.Tempo * Pcm.Rate);
                Echo.Process(buffer.Left, buffer.Right, delay, part.EchoFeedback, part.EchoMix);
            }
            // Balance only turns the far side down: a pan of 0.5 gives the left half the level and
            // the right all of it, and the centre leaves both untouched.
            double gl = part.Level * Math.Min(1, 1 - part.Pan);
            double gr = part.Level * Math.Min(1, 1 + part.Pan);
            for (int i = 0; i < frames; i++)
            {
                float l = (float)(buffer.Left[i] * gl), r = (float)(buffer.Right[i] * gr);
                mix.Left[i] += l;
                mix.Right[i] += r;
                // Taken after level and pan, so turning a part down also turns down its reverb.
                send.Left[i] += (float)(l * part.Send);
                send.Right[i] += (float)(r * part.Send);
            }
        }
        room?.Process(send.Left, send.Right, mix.Left, mix.Right);
        return score.Loop ? Fold(mix, (int)Math.Round(length * Pcm.Rate)) : mix;
    }

    /// <summary>The part's fixed low and high cuts.</summary>
    static void Shape(Part part, Pcm buffer)
    {
        foreach (var (kind, cutoff) in new[] { (FilterKind.HighPass, part.LowCut), (FilterKind.LowPass, part.HighCut) })
        {
            // A cut of zero or less leaves that side open.
            if (cutoff <= 0)
            {
                continue;
            }
            var fl = new Svf();
            var fr = new Svf();
            fl.Set(kind, cutoff, 0.707);
            fr.Set(kind, cutoff, 0.707);
            for (int i = 0; i < buffer.Frames; i++)
            {
                buffer.Left[i] = (float)fl.Process(buffer.Left[i]);
                buffer.Right[i] = (float)fr.Process(buffer.Right[i]);
            }
        }
    }

    static Pcm Fold(Pcm mix, int length)
    {
        var loop = mix.Slice(0, length);
        for (int i = length; i < mix.Frames; i++)
        {
            // The modulo lets a tail longer than the loop wrap more than once: with a length of
            // 100, frames 130 and 230 both land on 30.
            loop.Left[i % length] += mix.Left[i];
            loop.Right[i % length] += mix.Right[i];
        }
        return loop;
    }
}
