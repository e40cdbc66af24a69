using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>Where enemies come from: shown from the start, not movable, and nothing happens to those who pass.</summary>
public sealed class SpawnPointContent : TrapContent
{
    public static new Template<SpawnPointContent> Template { get; } = new("SpawnPoint", node => Build<SpawnPointContent>(node, "board/spawn"));

    public override GameTileContentType ContentType => GameTileContentType.SpawnPoint;

    public override void OnSpawn()
    {
        base.OnSpawn();
        IsReveal = true;
        Important = true;
        m_Renderer?.Picture = "board/spawn";
    }

    public override void RevealTrap()
    {
    }

    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
    }
}
