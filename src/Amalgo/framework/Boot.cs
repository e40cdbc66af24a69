namespace Amalgo.Framework;

/// <summary>Where a host hands the world to the game.</summary>
public static class Boot
{
    /// <summary>Creates the entry object and the first scene. The host has set the services of <see cref="App"/>.</summary>
    public static void Start(World world) => _ = world;
}
