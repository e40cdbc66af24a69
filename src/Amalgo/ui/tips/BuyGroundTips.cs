using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// The tip of a bare ground cell: what a tile there costs, with a buy button; the buy key buys too. The key acts only
/// while the tip is open on a cell of bare ground, so it never buys after the tip has closed.
/// </summary>
public sealed class BuyGroundTips : TileTips
{
    public RichLabel costTxt { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    public bool isShowing { get; private set; }

    public static BuyGroundTips Create(Node canvas)
    {
        Node node = Build(canvas, "BuyGroundTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description);
        BuyGroundTips? tips = null;
        (Button buy, RichLabel text) = ActionButton(body.Node, () => tips!.BuyOneGroundTile(), true);
        tips = node.Add<BuyGroundTips>();
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        tips.costTxt = text;
        tips.BuyButton = buy;
        icon.Picture = "board/buy-ground";
        title.Node.Add<RichTextTranslator>().key = "TIPS_GROUND";
        description.Node.Add<RichTextTranslator>().key = "TIPS_GROUNDINFO";
        return tips;
    }

    public void ReadInfo(int cost)
    {
        isShowing = true;
        costTxt.Text = GameMultiLang.Text("BUY") + Num.Coins(cost);
    }

    public override void ClosePanel()
    {
        base.ClosePanel();
        isShowing = false;
    }

    public override void CloseTips()
    {
        base.CloseTips();
        isShowing = false;
    }

    protected override void Update()
    {
        if (isShowing && IsOpen && InputManager.Instance?.GetKeyDown(KeyBindingActions.BuyGround) == true)
        {
            BuyOneGroundTile();
        }
    }

    public void BuyOneGroundTile() => GameManager.Instance?.BuyOneGround();
}
