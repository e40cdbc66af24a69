/*
 * Encodes a buffer to a file through native calls whose order matters. Write sets up five state
 * blocks, some built on others, puts the three header packets on pages, then feeds the sound in
 * chunks. After each chunk it drains the chain: analysis blocks become packets, packets go into
 * the Ogg stream, and finished pages go to WritePage. Feeding stops once a packet reaches the
 * sound's true length, and the finally block clears and frees the state whether or not the
 * encoding succeeded.
 */
using System.Runtime.InteropServices;

namespace Amalgo.Tools.Sound;

/// <summary>
/// Writes Ogg Vorbis through the reference libraries (libvorbisenc, libvorbis, libogg), since no managed encoder
/// exists. Their state structures are only ever passed by pointer, so each lives in a generous zeroed block.
/// </summary>
/// <remarks>
/// A codec that meets the end of its input pads it with silence, which smears the last few milliseconds: at a
/// loop's seam that is a click. So the encoder is fed what really follows (the loop's head, or silence) for a few
/// blocks past the end, and the final packet's granule position cuts the stream back to the exact length.
/// </remarks>
public static class VorbisEncoder
{
    const int StateBytes = 16384;
    const int Chunk = 4096;
    /// <summary>
    /// Frames fed past the end. It has to be enough for the encoder to give out a packet that
    /// reaches the true length before the input stops, or Write throws.
    /// </summary>
    const int Continuation = 8192;

    /// <summary>Fails with one line naming the packages when a library is missing, before any state exists.</summary>
    public static void CheckLibraries()
    {
        foreach (string name in new[] { Native.Ogg, Native.Vorbis, Native.Enc })
        {
            if (!NativeLibrary.TryLoad(name, out _))
            {
                throw new SoundError($"{name} is missing: install the packages libogg0, libvorbis0a and libvorbisenc2");
            }
        }
    }

    public static void Write(Pcm pcm, bool loop, string path, float quality, int serial)
    {
        CheckLibraries();
        // Zeroed memory matters here: the clears in the finally block run even when set-up stopped
        // partway, and then find null pointers and not leftover bytes.
        IntPtr vi = Alloc(), vc = Alloc(), vd = Alloc(), vb = Alloc(), os = Alloc();
        try
        {
            Native.vorbis_info_init(vi);
            // Has to come before vorbis_analysis_init, which builds its state from the settings
            // chosen here.
            if (Native.vorbis_encode_init_vbr(vi, new CLong(2), new CLong(Pcm.Rate), quality) != 0)
            {
                throw new SoundError($"{path}: the Vorbis encoder refused 2 channels at {Pcm.Rate} Hz");
            }
            Native.vorbis_comment_init(vc);
            Native.vorbis_analysis_init(vd, vi);
            Native.vorbis_block_init(vd, vb);
            Native.ogg_stream_init(os, serial);

            using var file = File.Create(path);
            var page = default(OggPage);
            var packet = default(OggPacket);
            Native.vorbis_analysis_headerout(vd, vc, out var header, out var comments, out var codebooks);
            // A decoder needs these three, in this order, before any sound.
            Native.ogg_stream_packetin(os, ref header);
            Native.ogg_stream_packetin(os, ref comments);
            Native.ogg_stream_packetin(os, ref codebooks);
            // The first audio page starts on a page of its own, as the format requires.
            while (Native.ogg_stream_flush(os, ref page) != 0)
            {
                WritePage(file, page);
            }

            var left = new float[Chunk];
            var right = new float[Chunk];
            int total = pcm.Frames + Continuation;
            bool ended = false;
            for (int at = 0; !ended; at += Chunk)
            {
                // Full chunks, then a remainder, then 0: 10000 frames give a total of 18192, read
                // as four chunks of 4096, one of 1808, and an empty one if the stream has not
                // ended by then.
                int count = Math.Clamp(total - at, 0, Chunk);
                if (count > 0)
                {
                    for (int i = 0; i < count; i++)
                    {
                        int n = at + i;
                        bool inside = n < pcm.Frames;
                        // Past the end a loop reads its own head, so five frames past it is frame
                        // 5, and the modulo repeats a loop shorter than Continuation.
                        left[i] = inside ? pcm.Left[n] : loop ? pcm.Left[(n - pcm.Frames) % pcm.Frames] : 0;
                        right[i] = inside ? pcm.Right[n] : loop ? pcm.Right[(n - pcm.Frames) % pcm.Frames] : 0;
                    }
                    // The library owns this memory and may move it, so the pointers, one for each
                    // channel, are asked for anew with each chunk.
                    IntPtr buffers = Native.vorbis_analysis_buffer(vd, count);
                    Marshal.Copy(left, 0, Marshal.ReadIntPtr(buffers, 0), count);
                    Marshal.Copy(right, 0, Marshal.ReadIntPtr(buffers, IntPtr.Size), count);
                }
                // A count of 0 tells the encoder that the input is over.
                Native.vorbis_analysis_wrote(vd, count);
                while (Native.vorbis_analysis_blockout(vd, vb) == 1)
                {
                    Native.vorbis_analysis(vb, IntPtr.Zero);
                    Native.vorbis_bitrate_addblock(vb);
                    while (Native.vorbis_bitrate_flushpacket(vd, ref packet) != 0)
                    {
                        // Packets after the closing one are still pulled, so that the encoder
                        // drains, but dropped, since nothing may follow the end of the stream.
                        if (ended)
                        {
                            continue;
                        }
                        // The position counts the frames complete once this packet is decoded.
                        // With 10000 frames, a packet reaching 10240 is marked 10000 and the last
                        // 240 are dropped.
                        if (packet.GranulePosition >= pcm.Frames)
                        {
                            // This packet reaches the true end: it closes the stream, and decoders drop what lies past it.
                            packet.GranulePosition = pcm.Frames;
                            packet.EndOfStream = new CLong(1);
                            ended = true;
                        }
                        // The stream copies the packet's bytes, so the encoder is free to reuse
                        // its own.
                        Native.ogg_stream_packetin(os, ref packet);
                        while (Native.ogg_stream_pageout(os, ref page) != 0)
                        {
                            WritePage(file, page);
                        }
                    }
                }
                if (count == 0 && !ended)
                {
                    throw new SoundError($"{path}: the encoder ended before the sound did");
                }
            }
            // Forces out what pageout still holds back while waiting to fill a page.
            while (Native.ogg_stream_flush(os, ref page) != 0)
            {
                WritePage(file, page);
            }
        }
        finally
        {
            // Cleared in the reverse of their set-up, as the block leans on the analysis state and
            // that on the settings.
            Native.ogg_stream_clear(os);
            Native.vorbis_block_clear(vb);
            Native.vorbis_dsp_clear(vd);
            Native.vorbis_comment_clear(vc);
            Native.vorbis_info_clear(vi);
            foreach (var p in new[] { vi, vc, vd, vb, os })
            {
                Marshal.FreeHGlobal(p);
            }
        }
    }

    static IntPtr Alloc()
    {
        IntPtr p = Marshal.AllocHGlobal(StateBytes);
        Marshal.Copy(new byte[StateBytes], 0, p, StateBytes);
        return p;
    }

    /// <summary>
    /// The page points into the stream's own memory, valid only until the next call on it, so the
    /// bytes are copied out and written at once.
    /// </summary>
    static void WritePage(Stream file, OggPage page)
    {
        var bytes = new byte[(int)page.HeaderLength.Value + (int)page.BodyLength.Value];
        Marshal.Copy(page.Header, bytes, 0, (int)page.HeaderLength.Value);
        Marshal.Copy(page.Body, bytes, (int)page.HeaderLength.Value, (int)page.BodyLength.Value);
        file.Write(bytes);
    }

    /// <summary>
    /// Mirrors the C struct field for field, so the order and types must stay; CLong follows the
    /// platform, as a C long is 4 bytes on Windows and 8 on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct OggPage
    {
        public IntPtr Header;
        public CLong HeaderLength;
        public IntPtr Body;
        public CLong BodyLength;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct OggPacket
    {
        public IntPtr Packet;
        public CLong Bytes;
        public CLong BeginningOfStream;
        public CLong EndOfStream;
        public long GranulePosition;
        public long PacketNumber;
    }

    static class Native
    {
        public const string Ogg = "libogg.so.0", Vorbis = "libvorbis.so.0", Enc = "libvorbisenc.so.2";

        [DllImport(Vorbis)] public static extern void vorbis_info_init(IntPtr vi);
        [DllImport(Vorbis)] public static extern void vorbis_info_clear(IntPtr vi);
        [DllImport(Vorbis)] public static extern void vorbis_comment_init(IntPtr vc);
        [DllImport(Vorbis)] public static extern void vorbis_comment_clear(IntPtr vc);
        [DllImport(Vorbis)] public static extern int vorbis_analysis_init(IntPtr vd, IntPtr vi);
        [DllImport(Vorbis)] public static extern int vorbis_block_init(IntPtr vd, IntPtr vb);
        [DllImport(Vorbis)] public static extern int vorbis_block_clear(IntPtr vb);
        [DllImport(Vorbis)] public static extern void vorbis_dsp_clear(IntPtr vd);

        [DllImport(Vorbis)]
        public static extern int vorbis_analysis_headerout(IntPtr vd, IntPtr vc, out OggPacket op, out OggPacket comm, out OggPacket code);

        [DllImport(Vorbis)] public static extern IntPtr vorbis_analysis_buffer(IntPtr vd, int vals);
        [DllImport(Vorbis)] public static extern int vorbis_analysis_wrote(IntPtr vd, int vals);
        [DllImport(Vorbis)] public static extern int vorbis_analysis_blockout(IntPtr vd, IntPtr vb);
        [DllImport(Vorbis)] public static extern int vorbis_analysis(IntPtr vb, IntPtr op);
        [DllImport(Vorbis)] public static extern int vorbis_bitrate_addblock(IntPtr vb);
        [DllImport(Vorbis)] public static extern int vorbis_bitrate_flushpacket(IntPtr vd, ref OggPacket op);
        [DllImport(Enc)] public static extern int vorbis_encode_init_vbr(IntPtr vi, CLong channels, CLong rate, float quality);
        [DllImport(Ogg)] public static extern int ogg_stream_init(IntPtr os, int serial);
        [DllImport(Ogg)] public static extern int ogg_stream_clear(IntPtr os);
        [DllImport(Ogg)] public static extern int ogg_stream_packetin(IntPtr os, ref OggPacket op);
        [DllImport(Ogg)] public static extern int ogg_stream_pageout(IntPtr os, ref OggPage og);
        [DllImport(Ogg)] public static extern int ogg_stream_flush(IntPtr os, ref OggPage og);
    }
}
