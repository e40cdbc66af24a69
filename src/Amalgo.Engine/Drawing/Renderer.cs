namespace Amalgo.Engine;

/// <summary>Draw order groups, back to front. Interface canvases draw above the world.</summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Board = 10;
    public const int Content = 20;
    public const int Units = 30;
    public const int Effects = 40;
    public const int Overlay = 50;
    public const int Interface = 100;
    public const int Top = 200;
}

/// <summary>Anything that adds triangles to a frame. Drawn in order of layer, then order, then creation.</summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; } = SortingLayers.Content;

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public abstract void Draw(DrawList list, Camera camera);
}

/// <summary>Builds a frame from a world: every active renderer, sorted, through the main camera.</summary>
public sealed class FrameBuilder
{
    static readonly Comparison<Renderer> ByOrder = (a, b) =>
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Node.Id.CompareTo(b.Node.Id);
    };

    readonly List<Renderer> sorted = [];
    readonly Comparer<Renderer> comparer = Comparer<Renderer>.Create(ByOrder);

    public void Build(World world, DrawList list, int width, int height)
    {
        list.Begin(width, height);
        Camera? camera = world.MainCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        camera.SetViewport(width, height);
        list.ClearColor = camera.Background;
        sorted.Clear();
        IReadOnlyList<Renderer> all = world.Renderers;
        for (int i = 0; i < all.Count; i++)
        {
            sorted.Add(all[i]);
        }

        sorted.Sort(comparer);
        for (int i = 0; i < sorted.Count; i++)
        {
            Renderer r = sorted[i];
            try
            {
                r.Draw(list, camera);
            }
            catch (Exception e)
            {
                World.Report(e, r);
            }
        }

        list.SetClip(null);
        list.SetBlend(BlendMode.Normal);
    }
}
