namespace Amalgo.Engine;

/// <summary>
/// Game time. A tick advances at most 1/60 s of game time: speed 3 runs three ticks a frame, slow motion runs short
/// ones, so one seed and one list of actions give one battle at every speed.
/// </summary>
public static class Time
{
    public const float TickSeconds = 1f / 60f;

    /// <summary>Fixed step of the collision pass and of FixedUpdate.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Game time of this tick, scaled by <see cref="Scale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real time that this tick stands for.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the program started (scaled).</summary>
    public static float Now { get; private set; }

    public static float UnscaledNow { get; private set; }

    public static long TickCount { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>The game speed: 1, 2, 3 run that many ticks a frame; below 1 each tick is shorter; 0 stops.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>How many ticks one frame of 1/60 s runs at the current scale: enough that none is longer than 1/60 s.</summary>
    public static int TicksPerFrame => Scale <= 1 ? 1 : (int)MathF.Ceiling(Scale - 1e-4f);

    public static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        Now = 0;
        UnscaledNow = 0;
        TickCount = 0;
        FrameCount = 0;
        Scale = 1;
    }

    /// <summary>Sets the clock for one tick of a frame that runs <paramref name="ticks"/> of them.</summary>
    internal static void BeginTick(int ticks)
    {
        float real = TickSeconds / ticks;
        UnscaledDeltaTime = real;
        // Clamped, as the scale may have risen since the frame counted its ticks. A scale dropped below 1 inside the
        // frame gives the rest of its ticks the same length as the ticks of a frame begun at that scale, so that one
        // game plays the same ticks at every speed.
        DeltaTime = TickSeconds * (Scale < 1 ? Math.Max(Scale, 0) : Math.Clamp(Scale / ticks, 0, 1));
        Now += DeltaTime;
        UnscaledNow += real;
        TickCount++;
    }

    internal static void EndFrame() => FrameCount++;
}
