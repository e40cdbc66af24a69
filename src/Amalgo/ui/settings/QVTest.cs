using System.Globalization;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI.Settings;

/// <summary>
/// The developers' cheat panel of the battle: money, life, a turret or a trap to place, a technology offer. It exists in
/// a Debug build only; its texts are for developers and so are not translated.
/// </summary>
public sealed class QVTest : Component
{
    const float FieldWidth = 150;

    public Node panel { get; private set; } = null!;

    public TextField moneyInputField { get; private set; } = null!;

    public TextField lifeInputField { get; private set; } = null!;

    public TextField qualityInputField { get; private set; } = null!;

    public TextField elementInputField { get; private set; } = null!;

    public TextField trapInputField { get; private set; } = null!;

    public TextField compositeInputField { get; private set; } = null!;

    public TextField e1 { get; private set; } = null!;

    public TextField e2 { get; private set; } = null!;

    public TextField e3 { get; private set; } = null!;

    /// <summary>Puts the panel and the button that shows it on the battle scene; nothing in a release build.</summary>
    public static QVTest? Attach(World world)
    {
#if DEBUG
        Canvas canvas = Canvas.Create(world, "QVTest");
        canvas.SortOrder = 50;
        return canvas.Node.Add<QVTest>();
#else
        _ = world;
        return null;
#endif
    }

    public static bool Reachable
    {
        get
        {
#if DEBUG
            return true;
#else
            return Game.Instance?.TestMode == true;
#endif
        }
    }

    protected override void Awake()
    {
        Theme.Button(Node, "DEV", MenuBtnClick, width: 110, height: 56).Rect.Anchor(Align.BottomLeft, 16, 16);
        Image box = Theme.Panel(Node, 560, 680);
        box.Rect.Anchor(Align.BottomLeft, 16, 84);
        panel = box.Node;
        Column column = Theme.Column(panel, 10, 18);
        moneyInputField = Line(column.Node, "Money", "1000", () => GameManager.Instance?.GainMoney(Int(moneyInputField)));
        lifeInputField = Line(column.Node, "Life", "5", () => GameRes.Life += Int(lifeInputField));
        elementInputField = Line(column.Node, "Element 0-4", "0", () => { });
        qualityInputField = Line(column.Node, "Quality", "1", PlaceElement);
        trapInputField = Line(column.Node, "Trap", "STUNTRAP", PlaceTrap);
        compositeInputField = Line(column.Node, "Composite", "CONSTRUCTOR", PlaceComposite);
        UiRect elements = UiRect.Create(column.Node, "Composite elements").SetSize(520, 64);
        Theme.Label(elements.Node, "Elements", TextKind.Small).Rect.Anchor(Align.Left);
        e1 = Theme.TextField(elements.Node, "", 100);
        e2 = Theme.TextField(elements.Node, "", 100);
        e3 = Theme.TextField(elements.Node, "", 100);
        TextField[] fields = [e1, e2, e3];
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i].Rect.Anchor(Align.Left, 190 + (i * 110));
            fields[i].Text = "0";
        }
        Theme.Button(column.Node, "Technology offer", TechnologyBtnClick, width: 520, height: 60);
        panel.SetActive(false);
    }

    TextField Line(Node parent, string caption, string value, Action act)
    {
        UiRect row = UiRect.Create(parent, caption).SetSize(520, 64);
        Label label = Theme.Label(row.Node, caption, TextKind.Small);
        label.Rect.Anchor(Align.Left);
        TextField field = Theme.TextField(row.Node, "", FieldWidth);
        field.Rect.Anchor(Align.Left, 190);
        field.Text = value;
        Theme.Button(row.Node, "Go", act, width: 120, height: 60).Rect.Anchor(Align.Right);
        return field;
    }

    static int Int(TextField field) => int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public void MenuBtnClick()
    {
        if (Reachable)
        {
            panel.SetActive(!panel.ActiveSelf);
        }
    }

    void PlaceElement()
    {
        var element = (ElementType)Math.Clamp(Int(elementInputField), 0, 4);
        Place(ConstructHelper.GetElementTurretByQualityAndElement(element, Math.Clamp(Int(qualityInputField), 1, 5)));
    }

    void PlaceTrap() => Place(ConstructHelper.GetTrapShapeByName(trapInputField.Text));

    void PlaceComposite() =>
        Place(ConstructHelper.GetAmalgoTurretByNameAndElement(compositeInputField.Text.Trim().ToUpperInvariant(), Int(e1), Int(e2), Int(e3)));

    static void Place(TileShape? shape)
    {
        if (shape is null || GameManager.Instance is not { } gm)
        {
            return;
        }

        shape.SetPreviewPlace();
        gm.TransitionToState(StateName.PickingState);
    }

    public void TechnologyBtnClick()
    {
        GameRes.AbnormalRate = 1;
        GameManager.Instance?.ShowTechSelect(true, false);
    }
}
