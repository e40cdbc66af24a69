using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>A turret of one element and quality, drawn in shapes. Still lacks its element's attack.</summary>
public sealed class ElementTurret : ConcreteContent
{
    SpriteRenderer? cannon;

    public static Template<ElementTurret> Template { get; } = new("ElementTurret", Build);

    public override GameTileContentType ContentType => GameTileContentType.ElementTurret;

    public ElementType Element => Strategy?.Element ?? ElementType.None;

    public int Quality => Strategy?.Quality ?? 1;

    static ElementTurret Build(Node node)
    {
        Node c = node.AddChild("Cannon");
        var renderer = c.Add(new SpriteRenderer { SortingLayer = SortingLayers.Content, Size = new Vector2(0.9f, 0.9f) });
        ElementTurret turret = node.Add<ElementTurret>();
        turret.cannon = renderer;
        return turret;
    }

    public override void InitializeTurret(StrategyBase strategy)
    {
        base.InitializeTurret(strategy);
        cannon?.Picture = $"turrets/cannon-{strategy.Element.ToString().ToLowerInvariant()}-{Math.Clamp(strategy.Quality, 1, 5)}";
    }

    protected override void AddToList()
    {
        if (GameManager.Instance is { } gm && !gm.elementTurrets.Contains(this))
        {
            gm.elementTurrets.Add(this);
        }
    }

    protected override void RemoveFromList() => GameManager.Instance?.elementTurrets.Remove(this);

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.Element = (int)Element;
        return s;
    }
}
