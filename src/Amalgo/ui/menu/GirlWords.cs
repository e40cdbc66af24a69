/*
 * Runs a small typewriter for the guide on the title screen. Build makes the figure and its bubble
 * and wires a tap to OnGirlClick, which Start also calls so that a remark appears without a tap.
 * OnGirlClick sets the whole text at once but hides it, and Update then reveals it one character
 * at a time. The two share timer, length and typing, so a new pick must reset all three.
 */
using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>
/// The guide on the title screen: a tap on her types one of her remarks into her speech bubble, never the same one twice
/// in a row. A tap while she types replaces the remark; a list of one remark simply shows it.
/// </summary>
public sealed class GirlWords : Component
{
    public const float CharacterTime = 0.03f;

    float timer;
    bool typing;
    int length;

    public RichLabel word_Txt { get; set; } = null!;

    public string[] words { get; set; } = [.. Enumerable.Range(1, 8).Select(i => "MENU_GIRL_" + i)];

    public int currentID { get; private set; }

    public bool Typing => typing;

    public static GirlWords Build(Node root)
    {
        UiRect area = UiRect.Create(root, "Guide").SetSize(460, 560).Anchor(Align.BottomRight, 36, 40);

        Image bubble = Theme.Panel(area.Node, 440, 200, Theme.CardStyle);
        bubble.Rect.Anchor(Align.TopRight, 0, 0);
        bubble.RaycastTarget = false;
        RichLabel text = Theme.RichLabel(bubble.Node, "", TextKind.Body);
        text.Rect.Stretch(26, 20, 26, 20);
        text.Wrap = true;
        text.Overflow = TextOverflow.Shrink;
        text.RaycastTarget = false;

        Tutorial.GuideFigure figure = Tutorial.GuideFigure.Build(area.Node, 300, 330);
        figure.Node.Get<UiRect>()!.Anchor(Align.BottomRight, 20, 0);
        Button tap = figure.Body.Node.Add<Button>();
        tap.Target = figure.Body;
        GirlWords words = figure.Node.Add<GirlWords>();
        words.word_Txt = text;
        tap.Clicked += words.OnGirlClick;
        return words;
    }

    protected override void Start() => OnGirlClick();

    public void OnGirlClick()
    {
        if (words.Length == 0)
        {
            return;
        }

        int i = 0;
        if (words.Length > 1)
        {
            // The draw repeats until the index differs from the current one, so it needs at least
            // two entries to end. As currentID starts at 0, the first remark never comes from
            // words[0].
            do
            {
                i = Chance.Looks.Range(0, words.Length);
            }
            while (i == currentID);
        }

        currentID = i;
        word_Txt.Text = GameMultiLang.Text(words[i]);
        word_Txt.MaxVisible = 0;
        length = word_Txt.Length;
        timer = 0;
        typing = true;
    }

    protected override void Update()
    {
        if (!typing)
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer < CharacterTime)
        {
            return;
        }

        // Dropping the remainder limits the reveal to one character a frame: a frame of 0.1 s
        // still shows one, not three.
        timer = 0;
        word_Txt.MaxVisible++;
        if (word_Txt.MaxVisible >= length)
        {
            // -1 lifts the limit, so the finished text shows whole.
            word_Txt.MaxVisible = -1;
            typing = false;
        }
    }
}
