namespace Amalgo.Board;

/// <summary>Builds the battle scene.</summary>
public static class BattleScene
{
    public static void Build(World world)
    {
        Node camera = world.Create("Main Camera");
        camera.Add<Camera>().Size = 7;
    }
}
