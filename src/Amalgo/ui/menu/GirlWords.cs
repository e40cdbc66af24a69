using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>
/// The guide on the title screen: a tap on her types one of her remarks into her speech bubble, never the same one twice
/// in a row. A tap while she types replaces the remark; a list of one remark simply shows it.
/// </summary>
public sealed class GirlWords : Component
{
    public const float CharacterTime = 0.03f;

    /// <summary>Her portrait once the artist's picture has landed; the flask stands in until then.</summary>
    const string Portrait = "guide/menu";
    const string StandIn = "icons/flask";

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

        UiRect figure = UiRect.Create(area.Node, "Figure").SetSize(300, 320).Anchor(Align.BottomRight, 20, 0);
        Image picture = figure.Node.Add<Image>();
        picture.Picture = File.Exists(Path.Combine(App.ContentFolder, "art", Portrait + ".svg")) ? Portrait : StandIn;
        Button tap = figure.Node.Add<Button>();
        tap.Target = picture;
        GirlWords words = figure.Node.Add<GirlWords>();
        words.word_Txt = text;
        tap.Clicked += words.OnGirlClick;
        figure.Node.Add<Bob>();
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

        timer = 0;
        word_Txt.MaxVisible++;
        if (word_Txt.MaxVisible >= length)
        {
            word_Txt.MaxVisible = -1;
            typing = false;
        }
    }

    /// <summary>She breathes: a slow bob up and down.</summary>
    sealed class Bob : Component
    {
        float t;

        protected override void Update()
        {
            t += Time.DeltaTime;
            Node.LocalPosition = new Vector3(0, MathF.Sin(t * 2.2f) * 6, 0);
        }
    }
}
