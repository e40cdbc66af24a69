namespace Amalgo.Engine.Tests.Widgets;

public class ThemeTests
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(3840, 2160, false)]
    [InlineData(1920, 1080, true)]
    public void The_sample_screen_draws_at_every_size(int width, int height, bool chinese)
    {
        using var ui = new UiHost(width, height);
        var screen = new SampleScreen(ui.Root, chinese);
        ui.Host.Frames(2);
        string path = Raster.Save(ui.Host.Draw(), $"sample-{width}x{height}{(chinese ? "-ch" : "")}");
        Assert.True(File.Exists(path));
    }
}
