using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A turret of one element and quality, carried onto the board by shapes: no skills, the stats of its level table,
/// and the material that recipes consume. Each element has its own kind and template; only wood fires differently.
/// </summary>
public abstract class ElementTurret : TurretContent
{
    const int MaxPips = 5;

    static readonly Template<ElementTurret>[] Templates =
    [
        new("GoldTurret", Build<GoldTurret>),
        new("WoodTurret", Build<WoodTurret>),
        new("WaterTurret", Build<WaterTurret>),
        new("FireTurret", Build<FireTurret>),
        new("DustTurret", Build<DustTurret>),
    ];

    readonly SpriteRenderer[] pips = new SpriteRenderer[MaxPips];

    public override GameTileContentType ContentType => GameTileContentType.ElementTurret;

    public ElementType Element => Strategy?.Element ?? ElementType.None;

    public int Quality => Strategy?.Quality ?? 1;

    /// <summary>The template of an element's kind; an element that has none takes gold's.</summary>
    public static Template<ElementTurret> TemplateOf(ElementType element) =>
        Templates[element is >= ElementType.GOLD and <= ElementType.DUST ? (int)element : 0];

    static T Build<T>(Node node)
        where T : ElementTurret, new()
    {
        BuildParts(node);
        Node row = node.AddChild("Pips");
        for (int i = 0; i < MaxPips; i++)
        {
            Node pip = row.AddChild("Pip" + i);
            pip.Add(new SpriteRenderer { Picture = "turrets/pip", SortingLayer = SortingLayers.Content, SortingOrder = 4, Size = new Vector2(0.16f, 0.16f) });
        }

        return node.Add<T>();
    }

    protected override void Awake()
    {
        base.Awake();
        Node row = Node.Find("Pips")!;
        for (int i = 0; i < MaxPips; i++)
        {
            pips[i] = row.Find("Pip" + i)!.Require<SpriteRenderer>();
        }
    }

    public override void InitializeTurret(StrategyBase strategy)
    {
        base.InitializeTurret(strategy);
        ShowPips();
    }

    public override void SetGraphic()
    {
        base.SetGraphic();
        if (Strategy is { } s && s.CurrentLevel is not { CannonSprite.Length: > 0 })
        {
            CannonSprite.Picture = $"turrets/cannon-{s.Element.ToString().ToLowerInvariant()}-{Math.Clamp(s.Quality, 1, 5)}";
        }
    }

    /// <summary>One pip a quality, in a row along the lower edge of the base, kept upright whatever the tile's turn.</summary>
    void ShowPips()
    {
        int q = Math.Clamp(Quality, 0, MaxPips);
        for (int i = 0; i < MaxPips; i++)
        {
            pips[i].Node.SetActive(i < q);
            pips[i].Node.LocalPosition = new Vector3((i - ((q - 1) * 0.5f)) * 0.17f, -0.38f, -0.05f);
        }
    }

    public override void CorretRotation() => Node.Find("Pips")?.Rotation = Quaternion.Identity;

    public override void ContentLanded()
    {
        AddToList();
        base.ContentLanded();
        m_gameTile?.Node.Tag = StaticData.UndropablePoint;
        IsSwitching = false;
    }

    public override void OnSwitch()
    {
        base.OnSwitch();
        RemoveFromList();
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        if (StaticData.RaycastCollider(Node.Position2, Layers.Mask(Layers.TempGround))?.Get<GroundTile>() is { } ground)
        {
            ground.IsLanded = true;
        }

        RemoveFromList();
    }

    void AddToList()
    {
        if (GameManager.Instance is { } gm && !gm.elementTurrets.Contains(this))
        {
            gm.elementTurrets.Add(this);
        }
    }

    void RemoveFromList() => GameManager.Instance?.elementTurrets.Remove(this);

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.Element = (int)Element;
        s.Quality = Quality;
        return s;
    }
}
