/*
 * Build makes the canvas, adds this component to its node, then has each panel's own Create hang
 * itself under that node and keeps the results in properties. BuildShapePanel does the same for
 * the shape offers, pairing one card with each tile select. Current hands the latest hud to other
 * code until that hud is destroyed.
 */
using Amalgo.Board;

namespace Amalgo.UI;

/// <summary>The battle's interface canvas with its panels: the top bar, the build buttons, the shape offers and the banners.</summary>
public sealed class BattleHud : Component
{
    public static BattleHud? Current { get; private set; }

    public Canvas Canvas { get; private set; } = null!;

    public MainUI MainUI { get; private set; } = null!;

    public FuncUI FuncUI { get; private set; } = null!;

    public ShapeSelectUI ShapeSelectUI { get; private set; } = null!;

    public ShapeOffer[] Offers { get; private set; } = [];

    public BossComeAnim BossCome { get; private set; } = null!;

    public GoldKeeperAnim GoldKeeper { get; private set; } = null!;

    public HealthWarning HealthWarning { get; private set; } = null!;

    public static BattleHud Build(World world)
    {
        Canvas canvas = Canvas.Create(world, "Hud");
        Node root = canvas.Node;
        BattleHud hud = root.Add<BattleHud>();
        hud.Canvas = canvas;
        hud.BossCome = BossComeAnim.Create(root);
        hud.GoldKeeper = GoldKeeperAnim.Create(root);
        hud.HealthWarning = HealthWarning.Create(root);
        hud.MainUI = MainUI.Create(root);
        hud.FuncUI = FuncUI.Create(root);
        hud.BuildShapePanel(root);
        // Set last, so code that finds Current non-null also finds the panel properties filled.
        Current = hud;
        return hud;
    }

    protected override void OnDestroy()
    {
        // A later Build may already have replaced Current; the check keeps the old hud's
        // destruction from clearing the newer one.
        if (Current == this)
        {
            Current = null;
        }
    }

    void BuildShapePanel(Node canvas)
    {
        Node node = UiRect.Create(canvas, "ShapeSelectUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        // The root starts switched off; each time it is switched on, OpenOnEnable on the row below
        // replays the slide and fade.
        root.SetActive(false);

        // Right of the blueprint panel, so that the two never meet from 4:3 to 21:9.
        Row row = Theme.Row(root, 20);
        row.Rect.Anchor(Align.Bottom, 250, 24).SetSize(10, 370);
        row.FitWidth = true;
        row.Node.Add<OpenOnEnable>();
        ShapeSelectUI ui = node.Add<ShapeSelectUI>();
        // Offers[i] shows tileSelects[i]. The length is read right after Add, so the tile selects
        // must exist by then.
        var offers = new ShapeOffer[ui.tileSelects.Length];
        for (int i = 0; i < offers.Length; i++)
        {
            offers[i] = ShapeOffer.Create(row.Node, ui.tileSelects[i]);
        }

        ShapeSelectUI = ui;
        Offers = offers;
    }
}
