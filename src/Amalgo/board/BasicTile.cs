/*
 * Builds the pooled tile prefab and picks the picture of its base from the content it carries.
 * Build makes the node tree once for the template, OnSpawn clears the wave marks when a tile is
 * spawned, and SetContent swaps the content and then the base picture. BoardSystem sets isPath at
 * wave start, and EquipTurret changes a composite's base without replacing its content.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>The tile of the board: a slate base that shows what it carries, and whether this wave's path runs over it.</summary>
public sealed class BasicTile : GameTile
{
    static readonly string[] Plain = ["board/tile", "board/tile-cracked-1", "board/tile-cracked-2", "board/tile-cracked-3"];

    public static Template<BasicTile> Template { get; } = new("BasicTile", Build);

    public string[] sprites { get; } = Plain;

    public string basicTurretBase { get; } = "turrets/base-element";

    /// <summary>Composite bases by the number of equipped element skills.</summary>
    public string[] AmalgoBase { get; } = ["turrets/base-composite", "turrets/base-composite", "turrets/base-composite", "turrets/base-composite"];

    /// <summary>On this wave's enemy path.</summary>
    public bool isPath { get; set; }

    /// <summary>A mine lies on the tile (a composite's skill puts it there).</summary>
    public bool hasMine { get; set; }

    /// <summary>
    /// The glow and the highlight start inactive, so a fresh tile shows only its base.
    /// </summary>
    static BasicTile Build(Node node)
    {
        node.Layer = Layers.TempTile;
        node.Add<BoxCollider2D>();
        Node baseNode = node.AddChild("TileBase");
        baseNode.Add(new SpriteRenderer { Picture = Plain[0], SortingLayer = SortingLayers.Board });
        Node glow = node.AddChild("PreviewGlow");
        glow.Add(new SpriteRenderer { Picture = "board/selection", SortingLayer = SortingLayers.Board, SortingOrder = 1 });
        glow.SetActive(false);
        Node highlight = node.AddChild("Highlight");
        highlight.Add(new SpriteRenderer { Picture = "board/guide-marker", SortingLayer = SortingLayers.Overlay });
        highlight.SetActive(false);
        BasicTile tile = node.Add<BasicTile>();
        tile.hightLightEffect = highlight;
        return tile;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        // Tiles are reused, so marks from an earlier use must not survive.
        isPath = false;
        hasMine = false;
    }

    public override void SetContent(GameTileContent newContent)
    {
        // The base call must come first: SetBaseSprite reads Content.SkillCount for composites.
        base.SetContent(newContent);
        Highlight(false);
        SetBaseSprite(newContent.ContentType);
    }

    public override void OnTileSelected(bool value) => content?.OnContentSelected(value);

    /// <summary>
    /// The count is used as the index directly and clamped: with four pictures, 6 gives the last.
    /// Nothing happens until the renderers have been collected.
    /// </summary>
    public void EquipTurret(int count)
    {
        if (TileRenderers.Count > 0)
        {
            TileRenderers[0].Picture = AmalgoBase[Math.Clamp(count, 0, AmalgoBase.Length - 1)];
        }
    }

    void SetBaseSprite(GameTileContentType type)
    {
        TileRenderers.Clear();
        // Entry 0 is taken to be the TileBase renderer, whose picture is the one replaced below.
        tileBase?.GetAllInChildren(TileRenderers, true);
        if (TileRenderers.Count == 0)
        {
            return;
        }

        // SkillCount is one more than the index, so 1 picks the first picture and 0 is clamped to
        // it. Other contents get a random slate from Chance.Looks, which leaves the Chance.Rules
        // draws untouched.
        TileRenderers[0].Picture = type switch
        {
            GameTileContentType.ElementTurret or GameTileContentType.Trap => basicTurretBase,
            GameTileContentType.AmalgoTurret => AmalgoBase[Math.Clamp(Content.SkillCount - 1, 0, AmalgoBase.Length - 1)],
            _ => sprites[Chance.Looks.Range(0, sprites.Length)],
        };
    }
}
