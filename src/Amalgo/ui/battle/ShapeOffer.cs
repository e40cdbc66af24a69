/*
 * Each card polls its TileSelect every frame and redraws through Relabel when the shape or the
 * count of like turrets has changed; a language change calls Relabel directly. Input takes another
 * path: two PressWatch objects, one for the card and one for the lower-quality button, combine the
 * button's click event with its per-frame pressed state. They pass the result to the TileSelect as
 * pairs of PointerDown and PointerUp, and the TileSelect decides what a press does.
 */
using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>
/// One offer of the shape panel on screen: the shape's picture, its turret's element and quality, how many like it
/// stand on the board, and the button that takes it one quality lower. A tap takes the offer; a long press previews.
/// </summary>
public sealed class ShapeOffer : Component
{
    /// <summary>
    /// The index matches the levelDown value handed to the TileSelect: 0 for the card, 1 for the
    /// button that takes the shape one quality lower.
    /// </summary>
    readonly PressWatch[] watches = [new(0), new(1)];
    TileShape? shown;
    /// <summary>
    /// No real count is -1, so the first Update always sees a difference and fills the card, even
    /// when the shape is still null.
    /// </summary>
    int shownCount = -1;

    public TileSelect Select { get; set; } = null!;

    public Button Card { get; private set; } = null!;

    public Button LevelDown { get; private set; } = null!;

    public ShapePicture Picture { get; private set; } = null!;

    public Label ElementTxt { get; private set; } = null!;

    public Label hasNumTxt { get; private set; } = null!;

    public static ShapeOffer Create(Node parent, TileSelect select)
    {
        UiRect column = UiRect.Create(parent, "Offer" + select.Id).SetSize(250, 370);
        UiRect cardRect = UiRect.Create(column.Node, "Card").Anchor(Align.Top).SetSize(250, 300);
        cardRect.Node.Add<Image>().Panel = Theme.CardStyle;
        Button card = cardRect.Node.Add<Button>();
        ShapePicture picture = UiRect.Create(cardRect.Node, "Picture").Anchor(Align.Top, 0, 18).SetSize(214, 180).Node.Add<ShapePicture>();
        Label element = Hud.Text(cardRect.Node, "", TextKind.Body, 30, Align.Center);
        element.Weight = FontWeight.Bold;
        element.Rect.Anchor(Align.Bottom, 0, 48).SetSize(226, 40);
        element.Overflow = TextOverflow.Shrink;
        Label has = Hud.Text(cardRect.Node, "", TextKind.Small, 22, Align.Center);
        has.Rect.Anchor(Align.Bottom, 0, 16).SetSize(226, 30);
        has.Overflow = TextOverflow.Shrink;

        Button lower = Theme.Button(column.Node, GameMultiLang.Text("SHAPE_LOWER"), null, null, 250, 58);
        lower.Rect.Anchor(Align.Bottom);
        Label lowerCaption = Hud.Caption(lower);
        lowerCaption.FontSize = 24;
        lowerCaption.Node.Add<TextTranslator>().key = "SHAPE_LOWER";

        ShapeOffer offer = column.Node.Add<ShapeOffer>();
        offer.Select = select;
        offer.Card = card;
        offer.LevelDown = lower;
        offer.Picture = picture;
        offer.ElementTxt = element;
        offer.hasNumTxt = has;
        card.Clicked += () => offer.watches[0].Clicked(select);
        lower.Clicked += () => offer.watches[1].Clicked(select);
        // The caption texts are composed here rather than by a translator, so the offer must
        // listen for language changes itself.
        TipsManager.LanguageChanged += offer.Relabel;
        return offer;
    }

    /// <summary>
    /// The event is static and would otherwise keep the destroyed offer reachable and go on calling
    /// its Relabel.
    /// </summary>
    protected override void OnDestroy() => TipsManager.LanguageChanged -= Relabel;

    protected override void Update()
    {
        watches[0].Update(Card, Select);
        watches[1].Update(LevelDown, Select);
        if (shown != Select.Shape || shownCount != Select.SameTurrets)
        {
            Relabel();
        }
    }

    void Relabel()
    {
        // Recording what is drawn before anything else stops Update from calling again next frame,
        // also when the early return below is taken.
        shown = Select.Shape;
        shownCount = Select.SameTurrets;
        Picture.Shape = shown;
        LevelDown.Node.SetActive(Select.HasLevelDown);
        // Without a shape, or with a negative element, there is no turret to name, so both labels
        // are blanked instead of keeping the previous offer's text.
        if (shown?.m_ShapeInfo is not { } info || info.Element < 0)
        {
            ElementTxt.Text = "";
            hasNumTxt.Text = "";
            return;
        }

        ElementTxt.Text = ElementName(info.Element, info.Quality);
        ElementTxt.Color = ElementColor(info.Element);
        hasNumTxt.Text = GameMultiLang.Text("HAS") + ": " + Num.Show(shownCount);
    }

    /// <summary>"Gold 2", "金2级".</summary>
    public static string ElementName(int element, int quality) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, GameMultiLang.Text("ELEMENTQUALITY"),
            GameMultiLang.Text(((char)('A' + (element % 10))).ToString()), Num.Show(quality));

    /// <summary>
    /// Only the last digit counts, as in ElementName: 3 and 13 both give the fourth colour. A
    /// remainder of 4 or more falls to the last one.
    /// </summary>
    public static Color ElementColor(int element) => (element % 10) switch
    {
        0 => Color.Hex("#F2CF5B"),
        1 => Color.Hex("#7FE07A"),
        2 => Color.Hex("#5EC8FF"),
        3 => Color.Hex("#FF6B5E"),
        _ => Color.Hex("#E59BE0"),
    };

    /// <summary>Turns a button's press and release into the offer's pointer down and up, quick taps included.</summary>
    sealed class PressWatch(int levelDown)
    {
        bool wasPressed;
        /// <summary>
        /// True while a PointerDown sent by Update awaits its PointerUp; handled marks that Clicked
        /// has already sent that PointerUp.
        /// </summary>
        bool down;
        bool handled;

        public void Clicked(TileSelect select)
        {
            // A tap that starts and ends between two Updates was never seen as pressed, so its
            // PointerDown is sent here first. After a normal press down is already true and only
            // PointerUp follows. This needs Clicked to arrive before the Update that sees the
            // release; otherwise that Update would end the press and this would start a second
            // one.
            if (!down)
            {
                select.PointerDown(levelDown);
            }

            select.PointerUp(levelDown);
            handled = true;
        }

        public void Update(Button button, TileSelect select)
        {
            bool pressed = button.IsPressed;
            if (pressed && !wasPressed)
            {
                select.PointerDown(levelDown);
                down = true;
            }
            else if (!pressed && wasPressed && !handled && down)
            {
                // Let go off the button: the press ends; a long one previewed and takes nothing.
                select.PointerUp(levelDown);
            }

            // Cleared on every released frame, so a handled quick tap cannot suppress the
            // PointerUp of the next press.
            if (!pressed)
            {
                down = false;
                handled = false;
            }

            wasPressed = pressed;
        }
    }
}
