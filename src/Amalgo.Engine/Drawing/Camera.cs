namespace Amalgo.Engine;

/// <summary>
/// An orthographic camera: its node's position is the centre of view, <see cref="Size"/> is half the visible height
/// in world units. Screen positions are pixels with the origin at the lower left.
/// </summary>
public sealed class Camera : Component
{
    public float Size { get; set; } = 5;

    public Color Background { get; set; } = Color.Hex("#0B1020");

    /// <summary>Layers whose colliders take pointer presses on the world.</summary>
    public int EventMask { get; set; } = ~0;

    public int PixelWidth { get; private set; } = 1920;

    public int PixelHeight { get; private set; } = 1080;

    public float PixelsPerUnit => PixelHeight / (2 * Size);

    public void SetViewport(int width, int height)
    {
        PixelWidth = Math.Max(width, 1);
        PixelHeight = Math.Max(height, 1);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        Vector3 c = Node.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(((world.X - c.X) * ppu) + (PixelWidth * 0.5f), ((world.Y - c.Y) * ppu) + (PixelHeight * 0.5f));
    }

    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(new Vector3(world, 0));

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        Vector3 c = Node.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(((screen.X - (PixelWidth * 0.5f)) / ppu) + c.X, ((screen.Y - (PixelHeight * 0.5f)) / ppu) + c.Y, 0);
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => Size * PixelWidth / PixelHeight;

    protected override void OnEnable() => Node.World!.MainCamera ??= this;

    protected override void OnDisable()
    {
        if (Node.World?.MainCamera == this)
        {
            Node.World.MainCamera = null;
        }
    }
}
