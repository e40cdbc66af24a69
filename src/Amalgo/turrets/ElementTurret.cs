using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A turret of one element and quality, carried onto the board by shapes: no skills, the stats of its level table,
/// and the material that recipes consume. Wood streams: one bullet per shot toward the edge of its range, with its
/// sound looping while anything is in range.
/// </summary>
public sealed class ElementTurret : TurretContent
{
    const int MaxPips = 5;

    readonly SpriteRenderer[] pips = new SpriteRenderer[MaxPips];

    public static Template<ElementTurret> Template { get; } = new("ElementTurret", Build);

    public override GameTileContentType ContentType => GameTileContentType.ElementTurret;

    public ElementType Element => Strategy?.Element ?? ElementType.None;

    public int Quality => Strategy?.Quality ?? 1;

    /// <summary>The wood turret's stream: its look and sound last while it is firing.</summary>
    public bool isPlayingAudio { get; private set; }

    bool IsWood => Element == ElementType.WOOD;

    static ElementTurret Build(Node node)
    {
        BuildParts(node);
        Node row = node.AddChild("Pips");
        for (int i = 0; i < MaxPips; i++)
        {
            Node pip = row.AddChild("Pip" + i);
            pip.Add(new SpriteRenderer { Picture = "turrets/pip", SortingLayer = SortingLayers.Content, SortingOrder = 4, Size = new Vector2(0.16f, 0.16f) });
        }

        return node.Add<ElementTurret>();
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

    public override bool GameUpdate()
    {
        if (IsWood)
        {
            UpdateStream();
        }

        return base.GameUpdate();
    }

    void UpdateStream()
    {
        if (Activated && targetList.Count > 0)
        {
            if (!isPlayingAudio)
            {
                HoldFlash = true;
                isPlayingAudio = true;
                PlayAudio(ShootClip, true);
            }
        }
        else if (isPlayingAudio)
        {
            HoldFlash = false;
            isPlayingAudio = false;
            StopLoop();
        }
    }

    public override void Shoot()
    {
        if (!IsWood)
        {
            base.Shoot();
            return;
        }

        // One bullet per shot whatever the target count, jittered sideways, flying along the aim to the range's edge.
        Vector2 right = new(shootPoint.Right.X, shootPoint.Right.Y);
        Vector2 at = shootPoint.Position2 + (right * Chance.Rules.Range(-0.02f, 0.02f));
        Vector2 d = at - Node.Position2;
        d = d.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
        SpawnBullet(at).Initialize(this, target[0], shootPoint.Position2 + (d * (Strategy!.FinalRange + 0.25f)));
    }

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
        isPlayingAudio = false;
        HoldFlash = false;
        base.OnUnSpawn();
        if (StaticData.RaycastCollider(Node.Position2, Layers.Mask(Layers.TempGround))?.Get<GroundTile>() is { } ground)
        {
            ground.IsLanded = true;
        }

        RemoveFromList();
    }

    public override void TurnClear()
    {
        base.TurnClear();
        isPlayingAudio = false;
        HoldFlash = false;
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
