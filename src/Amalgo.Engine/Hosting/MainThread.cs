namespace Amalgo.Engine;

/// <summary>Makes every await of the game resume on the main thread, inside a tick.</summary>
public sealed class MainThread : SynchronizationContext
{
    readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (queue)
        {
            queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    public int Pending
    {
        get
        {
            lock (queue)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Runs what has been posted so far; what those post in turn waits for the next pump.</summary>
    public void Pump()
    {
        int n;
        lock (queue)
        {
            n = queue.Count;
        }

        for (int i = 0; i < n; i++)
        {
            (SendOrPostCallback callback, object? state) item;
            lock (queue)
            {
                item = queue.Dequeue();
            }

            try
            {
                item.callback(item.state);
            }
            catch (Exception e)
            {
                World.Report(e, null);
            }
        }
    }
}
