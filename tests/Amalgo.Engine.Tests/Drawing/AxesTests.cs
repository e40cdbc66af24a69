namespace Amalgo.Engine.Tests;

public class AxesTests
{
    sealed class Tap : Component, IPointerDownHandler
    {
        public int Taps { get; private set; }

        public void OnPointerDown(in PointerEvent e) => Taps++;
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(0f, 5f, 640f, 720f)]
    [InlineData(-8.888889f, -5f, 0f, 0f)]
    [InlineData(1f, -2f, 712f, 216f)]
    public void World_y_up_lands_on_a_screen_whose_origin_is_the_lower_left(float wx, float wy, float sx, float sy)
    {
        using var host = new HeadlessHost(1280, 720);
        Camera camera = host.World.Create("camera").Add<Camera>();
        host.Draw();

        Vector2 screen = camera.WorldToScreen(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 0.01f);
        Assert.Equal(sy, screen.Y, 0.01f);
        Vector3 back = camera.ScreenToWorld(screen);
        Assert.Equal(wx, back.X, 0.001f);
        Assert.Equal(wy, back.Y, 0.001f);
    }

    [Fact]
    public void A_cell_is_one_unit_and_the_camera_centres_on_its_node()
    {
        using var host = new HeadlessHost();
        Camera camera = host.World.Create("camera").Add<Camera>();
        camera.Position = new Vector3(3, 2, -10);

        Vector2 a = camera.WorldToScreen(new Vector3(3, 2, 0));
        Vector2 b = camera.WorldToScreen(new Vector3(4, 3, 0));
        Assert.Equal(new Vector2(960, 540), a);
        Assert.Equal(new Vector2(camera.PixelsPerUnit, camera.PixelsPerUnit), b - a);
    }

    [Fact]
    public void A_tile_near_the_lower_left_corner_is_drawn_at_the_bottom_and_takes_a_tap_there()
    {
        // A host smaller than the camera's first viewport, with no frame drawn yet: the tap must map all the same.
        using var host = new HeadlessHost(1280, 720);
        host.World.Create("camera").Add<Camera>();
        Node tile = host.World.Create("tile");

        // 72 pixels a unit: pixel (100, 100) is 540 pixels left of the centre and 260 below it.
        tile.Position = new Vector3(-7.5f, -3.6111112f, 0);
        tile.Add<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        tile.Add<SpriteRenderer>().Size = new Vector2(0.5f, 0.5f);
        Tap tap = tile.Add<Tap>();

        host.Click(new Vector2(100, 100));
        Assert.Equal(1, tap.Taps);
        host.Click(new Vector2(100, 620));
        Assert.Equal(1, tap.Taps);

        // The draw list is in device pixels with y down: the tile's lower left corner is 82 pixels above the bottom.
        Vertex lowerLeft = host.Draw().Vertices[0];
        Assert.Equal(82, lowerLeft.Position.X, 0.01f);
        Assert.Equal(720 - 82, lowerLeft.Position.Y, 0.01f);
    }
}
