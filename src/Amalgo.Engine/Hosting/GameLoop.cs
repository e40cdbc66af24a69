namespace Amalgo.Engine;

/// <summary>
/// Turns frames into ticks. A frame stands for 1/60 s of real time and runs <see cref="Time.TicksPerFrame"/> ticks;
/// only the first of them sees the frame's input. Both hosts drive the game through this one loop.
/// </summary>
public sealed class GameLoop
{
    public GameLoop(World world)
    {
        World = world;
        World.Current = world;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public World World { get; }

    public MainThread MainThread { get; } = new();

    public FrameBuilder Frames { get; } = new();

    /// <summary>Most frames one <see cref="Elapse"/> runs: after a stall the game lets time go rather than race.</summary>
    public const int MaxCatchUpFrames = 4;

    const double FrameSeconds = 1.0 / 60;
    double owed;

    /// <summary>Runs the frames that so much real time stands for, at most <see cref="MaxCatchUpFrames"/>; returns how many.</summary>
    public int Elapse(double realSeconds)
    {
        owed += Math.Max(realSeconds, 0);
        int frames = (int)Math.Floor((owed / FrameSeconds) + 1e-6);
        owed = Math.Max(owed - (frames * FrameSeconds), 0);
        if (frames > MaxCatchUpFrames)
        {
            frames = MaxCatchUpFrames;
            owed = 0;
        }

        for (int i = 0; i < frames; i++)
        {
            Frame();
        }

        return frames;
    }

    /// <summary>Runs one frame's ticks.</summary>
    public void Frame() => Frame(null);

    /// <summary>Runs one frame's ticks, calling back after each: a harness can then act on the same tick at every speed.</summary>
    public void Frame(Action? afterTick)
    {
        int ticks = Time.TicksPerFrame;
        for (int i = 0; i < ticks && !App.QuitRequested; i++)
        {
            Tick(ticks, i == 0);
            afterTick?.Invoke();
        }

        Time.EndFrame();
    }

    void Tick(int ticksThisFrame, bool takeInput)
    {
        Time.BeginTick(ticksThisFrame);
        Input.BeginTick(takeInput);
        World.Pointer.Dispatch(Input.Events);
        MainThread.Pump();
        World.Tick();
    }

    /// <summary>Builds the draw list of the current state of the world.</summary>
    public void Draw(DrawList list, int width, int height) => Frames.Build(World, list, width, height);
}
