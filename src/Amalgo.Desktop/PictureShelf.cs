using Svg.Skia;

namespace Amalgo.Desktop;

/// <summary>
/// Parses pictures ahead of their first frame on a thread of its own. Parsing, not rasterising, is most of what a new
/// picture costs, above all the first of each kind of element, whose code the parser has yet to compile; on the main
/// thread it stalled that frame by over 40 ms. While the worker runs it is the only one that parses; a picture asked
/// for before its turn goes to the head of its line.
/// </summary>
sealed class PictureShelf(Func<string, SKSvg?> parse) : IDisposable
{
    /// <summary>Guards the shelf, the names handled and wanted, and running; pulsed at each picture shelved and at the end.</summary>
    readonly object gate = new();
    readonly Dictionary<string, SKSvg?> shelf = [];
    readonly HashSet<string> handled = [];
    readonly Queue<string> wanted = new();
    Thread? worker;
    bool running;
    volatile bool stopping;

    /// <summary>
    /// Runs <paramref name="first"/> on the worker, then parses <paramref name="names"/> in order. The task is that of
    /// <paramref name="first"/>, whose outcome, errors included, is its caller's.
    /// </summary>
    public Task<T> Start<T>(Func<T> first, IReadOnlyList<string> names)
    {
        if (worker is not null)
        {
            throw new InvalidOperationException("The pictures are parsed ahead already.");
        }

        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            running = true;
        }

        worker = new Thread(() => Run(first, done, names)) { IsBackground = true, Name = "Pictures ahead" };
        worker.Start();
        return done.Task;
    }

    void Run<T>(Func<T> first, TaskCompletionSource<T> done, IReadOnlyList<string> names)
    {
        try
        {
            done.SetResult(first());
        }
        catch (Exception e)
        {
            done.SetException(e);
        }

        int next = 0;
        while (!stopping && NextName(names, ref next) is { } name)
        {
            SKSvg? svg = null;
            bool parsed = false;
            try
            {
                svg = parse(name);
                parsed = true;
            }
            catch (Exception)
            {
                // Left to the main thread, which meets the fault once the worker has ended.
            }

            lock (gate)
            {
                if (parsed)
                {
                    shelf[name] = svg;
                }
                else
                {
                    handled.Remove(name);
                }

                Monitor.PulseAll(gate);
            }
        }

        lock (gate)
        {
            running = false;
            Monitor.PulseAll(gate);
        }
    }

    string? NextName(IReadOnlyList<string> names, ref int next)
    {
        lock (gate)
        {
            while (wanted.TryDequeue(out string? name))
            {
                if (handled.Add(name))
                {
                    return name;
                }
            }

            while (next < names.Count)
            {
                string name = names[next++];
                if (handled.Add(name))
                {
                    return name;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Hands out a parsed picture, which the caller then owns. While the worker runs, one not parsed yet is put at the
    /// head of its line and waited for, or, unless <paramref name="wait"/>, left for a later call; once it has ended,
    /// the picture is parsed here.
    /// </summary>
    public bool TryTake(string name, bool wait, out SKSvg? svg)
    {
        lock (gate)
        {
            while (running)
            {
                if (shelf.Remove(name, out svg))
                {
                    return true;
                }

                if (!handled.Contains(name) && !wanted.Contains(name))
                {
                    wanted.Enqueue(name);
                }

                if (!wait)
                {
                    return false;
                }

                Monitor.Wait(gate);
            }

            if (shelf.Remove(name, out svg))
            {
                return true;
            }

            handled.Add(name);
        }

        // The worker has ended: nobody else parses now.
        svg = parse(name);
        return true;
    }

    public void Dispose()
    {
        stopping = true;
        worker?.Join();
        lock (gate)
        {
            foreach (SKSvg? svg in shelf.Values)
            {
                svg?.Dispose();
            }

            shelf.Clear();
        }
    }
}
