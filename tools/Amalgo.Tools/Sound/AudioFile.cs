/*
 * Loads a sound file into a Pcm at the one rate the measuring code works at, and writes a Pcm out
 * as WAV. Read picks a decoder by extension, and every route ends in FromInterleaved, which
 * resamples where the rate differs and splits left-right pairs into two arrays. WAV brings its
 * rate in its header, while raw floats have none, so the caller gives it. A missing file, a bad
 * WAV header or an unsupported WAV format raises SoundError.
 */
using Amalgo.Desktop.Audio;

namespace Amalgo.Tools.Sound;

/// <summary>
/// Reads audio to measure: Ogg Vorbis, WAV (16-bit or float), or the raw float stereo that SDL's disk driver
/// records. Everything comes back at <see cref="Pcm.Rate"/>, where the loudness filter is defined.
/// </summary>
public static class AudioFile
{
    /// <summary>The rate SDL's disk driver records at unless told otherwise.</summary>
    public const int DiskRate = 44100;

    public static Pcm Read(string path, int rawRate = DiskRate)
    {
        if (!File.Exists(path))
        {
            throw new SoundError($"no file {path}");
        }
        string ending = Path.GetExtension(path).ToLowerInvariant();
        // An ending other than .ogg or .wav is taken as headerless floats; only that branch uses
        // rawRate.
        return ending switch
        {
            ".ogg" => FromInterleaved(ClipBank.Read(path, Pcm.Rate), Pcm.Rate),
            ".wav" => ReadWav(path),
            _ => FromInterleaved(RawFloats(File.ReadAllBytes(path)), rawRate),
        };
    }

    /// <summary>Writes 32-bit float stereo WAV.</summary>
    public static void WriteWav(string path, Pcm pcm)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = pcm.Frames * 8;
        w.Write("RIFF"u8);
        // The RIFF size counts what follows it: 4 for WAVE, 24 for the format chunk, 8 for the
        // data header, then the samples. One second of 48000 frames gives 384000 + 36.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)3);
        w.Write((short)2);
        w.Write(Pcm.Rate);
        w.Write(Pcm.Rate * 8);
        w.Write((short)8);
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(bytes);
        for (int i = 0; i < pcm.Frames; i++)
        {
            w.Write(pcm.Left[i]);
            w.Write(pcm.Right[i]);
        }
    }

    public static Pcm FromInterleaved(float[] stereo, int rate)
    {
        if (rate != Pcm.Rate)
        {
            stereo = ClipBank.Resample(stereo, rate, Pcm.Rate);
        }
        var pcm = new Pcm(stereo.Length / 2);
        for (int i = 0; i < pcm.Frames; i++)
        {
            pcm.Left[i] = stereo[2 * i];
            pcm.Right[i] = stereo[(2 * i) + 1];
        }
        return pcm;
    }

    static float[] RawFloats(byte[] bytes)
    {
        // Eight bytes make one stereo frame, and a cut-off last frame is dropped: 20 bytes give 4
        // floats, not 5.
        var stereo = new float[bytes.Length / 8 * 2];
        Buffer.BlockCopy(bytes, 0, stereo, 0, stereo.Length * 4);
        return stereo;
    }

    static Pcm ReadWav(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF" || r.ReadInt32() < 0 || new string(r.ReadChars(4)) != "WAVE")
        {
            throw new SoundError($"{path} is not a WAV file");
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadBytes(6);
                bits = r.ReadInt16();
                r.ReadBytes(size - 16);
            }
            else if (id == "data")
            {
                // A data chunk ahead of the format chunk fails here too, since channels is still
                // 0.
                if (channels is < 1 or > 2 || !((format == 1 && bits == 16) || (format == 3 && bits == 32)))
                {
                    throw new SoundError($"{path}: only 16-bit or float WAV in one or two channels can be measured");
                }
                // The stated size is capped by what is left of the file, so a cut-short recording
                // still gives its samples. The count runs over both channels.
                int count = Math.Min(size, (int)(r.BaseStream.Length - r.BaseStream.Position)) / (bits / 8);
                var stereo = new float[count / channels * 2];
                for (int i = 0; i < count; i++)
                {
                    float v = bits == 16 ? r.ReadInt16() / 32768f : r.ReadSingle();
                    int frame = i / channels;
                    if (channels == 1)
                    {
                        stereo[2 * frame] = stereo[(2 * frame) + 1] = v;
                    }
                    else
                    {
                        stereo[(2 * frame) + (i % 2)] = v;
                    }
                }
                return FromInterleaved(stereo, rate);
            }
            else
            {
                // Chunks are padded to an even length, so one of 5 bytes takes up 6.
                r.ReadBytes(size + (size & 1));
            }
        }
        throw new SoundError($"{path} holds no audio");
    }
}
