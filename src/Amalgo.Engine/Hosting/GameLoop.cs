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

    /// <summary>Runs one frame's ticks.</summary>
    public void Frame()
    {
        int ticks = Time.TicksPerFrame;
        for (int i = 0; i < ticks && !App.QuitRequested; i++)
        {
            Tick(ticks, i == 0);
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
