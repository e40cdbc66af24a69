namespace Amalgo.UI.Menu;

/// <summary>Builds the menu scene.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        Node camera = world.Create("Main Camera");
        camera.Add<Camera>().Size = 5.4f;
    }
}
