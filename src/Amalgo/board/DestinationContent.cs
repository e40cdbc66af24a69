/*
 * Adapts the trap base class into the enemies' goal, with its flags and picture fixed on spawning.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>Where enemies go: shown from the start, not movable; its tips show the protection charges left.</summary>
public sealed class DestinationContent : TrapContent
{
    public static new Template<DestinationContent> Template { get; } =
        new("Destination", node => Build<DestinationContent>(node, "board/destination"));

    public override GameTileContentType ContentType => GameTileContentType.Destination;

    /// <summary>
    /// Read from GameRes on each access, so no copy here can go stale.
    /// </summary>
    public override int DieProtect => GameRes.DieProtect;

    public override void OnSpawn()
    {
        // Runs first, so the values set below win over the base's.
        base.OnSpawn();
        IsReveal = true;
        Important = true;
        m_Renderer?.Picture = "board/destination";
    }

    public override void RevealTrap()
    {
    }

    /// <summary>
    /// Makes no base call, so a passing enemy sets off no inherited trap behaviour.
    /// </summary>
    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
    }
}
