namespace Amalgo.Engine;

/// <summary>
/// The game without a window, on a hand-driven clock: tests, bots and benchmarks run the real scenes on it. Any
/// component fault or logged error that the test did not expect fails it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly List<string> errors = [];
    int errorsRaised;
    readonly List<string> expected = [];
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public HeadlessHost(int width = 1920, int height = 1080)
    {
        App.Reset();
        App.Headless = true;
        Time.Reset();
        Input.Reset();
        Chance.Reset();
        Display = new FixedDisplay(width, height);
        App.Display = Display;
        World = new World();
        Loop = new GameLoop(World);
        Log.Written += OnLog;
        World.OnFault = (e, _) => throw new HeadlessFault(e);
    }

    public FixedDisplay Display { get; }

    public World World { get; }

    public GameLoop Loop { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>Errors logged that no test expected.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
            {
                return [.. errors];
            }
        }
    }

    /// <summary>An error containing this text is allowed to appear in the log.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        foreach (string fragment in expected)
        {
            if (message.Contains(fragment, StringComparison.Ordinal))
            {
                return;
            }
        }

        // Any thread may log.
        lock (errors)
        {
            errors.Add(message);
        }
    }

    /// <summary>Fails the test at the first error logged that it did not expect.</summary>
    void RaiseErrors()
    {
        lock (errors)
        {
            if (errorsRaised < errors.Count)
            {
                string first = errors[errorsRaised];
                errorsRaised = errors.Count;
                throw new HeadlessLogError("An error was logged that the test did not expect: " + first);
            }
        }
    }

    /// <summary>Runs frames; each is 1/60 s of real time.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count && !App.QuitRequested; i++)
        {
            Loop.Frame();
            RaiseErrors();
        }
    }

    /// <summary>Runs one frame, calling back after each of its ticks.</summary>
    public void Frame(Action afterTick)
    {
        if (!App.QuitRequested)
        {
            Loop.Frame(afterTick);
            RaiseErrors();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it does not within the limit.</summary>
    public bool FramesUntil(Func<bool> condition, int limit = 60 * 60)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }

            if (App.QuitRequested)
            {
                return false;
            }

            Loop.Frame();
            RaiseErrors();
        }

        return condition();
    }

    public void Seconds(float realSeconds) => Frames((int)MathF.Ceiling(realSeconds * 60));

    /// <summary>Builds the frame's draw list, as the desktop would before drawing it.</summary>
    public DrawList Draw()
    {
        Loop.Draw(DrawList, Display.Width, Display.Height);
        return DrawList;
    }

    // --- Synthetic input -----------------------------------------------------------------------------------------

    public void Press(Vector2 screen, int button = 0) => Input.Enqueue(new InputEvent(InputKind.PointerDown, screen, button));

    public void Release(Vector2 screen, int button = 0) => Input.Enqueue(new InputEvent(InputKind.PointerUp, screen, button));

    public void Move(Vector2 screen) => Input.Enqueue(new InputEvent(InputKind.PointerMove, screen));

    /// <summary>A press and release in one frame.</summary>
    public void Click(Vector2 screen, int button = 0)
    {
        Move(screen);
        Press(screen, button);
        Release(screen, button);
        Frames();
    }

    public void Scroll(Vector2 screen, float notches)
    {
        Input.Enqueue(new InputEvent(InputKind.Wheel, screen, Wheel: notches));
        Frames();
    }

    public void Key(Key key)
    {
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        Frames();
    }

    public void Type(string text)
    {
        Input.Enqueue(new InputEvent(InputKind.Text, Text: text));
        Frames();
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        World.UnloadScene();
        foreach (Node root in World.PersistentRoots.ToArray())
        {
            root.Destroy();
        }

        World.FlushDestroyed();
        World.OnFault = null;
        Input.Reset();

        // Continuations this run left posted must not resume in the next.
        SynchronizationContext.SetSynchronizationContext(outerContext);
        RaiseErrors();
    }
}

/// <summary>A component's exception, rethrown by the headless host so that the test that caused it fails.</summary>
public sealed class HeadlessFault(Exception inner) : Exception("A component failed: " + inner.Message, inner);

/// <summary>An error in the log that the test did not expect.</summary>
public sealed class HeadlessLogError(string message) : Exception(message);
