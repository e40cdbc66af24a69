using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The enemy kinds of the coming wave (or one of the catalogue), a row each; a click closes it.</summary>
public sealed class EnemyInfoTips : TileTips
{
    public const int MaxGrids = 6;

    const float CardWidth = 418;
    const float CardHeight = 250;

    public List<EnemyGrid> grids { get; } = [];

    public static EnemyInfoTips Create(Node canvas)
    {
        Node node = Build(canvas, "EnemyInfoTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description, 900);
        body.Node.Find("Header")!.SetActive(false);
        description.Node.SetActive(false);
        frame.Rect.Pivot = new Vector2(0.5f, 1);
        Grid list = UiRect.Create(body.Node, "Grids").SetSize(852, 10).Node.Add<Grid>();
        list.Columns = 2;
        list.CellSize = new Vector2(CardWidth, CardHeight);
        list.Spacing = 16;
        list.FitHeight = true;
        EnemyInfoTips tips = node.Add<EnemyInfoTips>();
        for (int i = 0; i < MaxGrids; i++)
        {
            // The cards fill their cells, so that each row of them lines up.
            EnemyGrid card = EnemyGrid.Create(list.Node, CardWidth);
            card.Node.Get<Column>()!.FitHeight = false;
            tips.grids.Add(card);
        }

        Button close = frame.Node.Add<Button>();
        close.HoverScale = 1;
        close.PressScale = 1;
        close.Clicked += tips.CloseTips;
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        return tips;
    }

    public void ReadEnemyAtt(IReadOnlyList<EnemyAttribute> list)
    {
        // Every card is as tall as the tallest, so a long description never runs into the card below it.
        float height = CardHeight;
        for (int k = 0; k < grids.Count; k++)
        {
            bool shown = k < list.Count;
            grids[k].Node.SetActive(shown);
            if (shown)
            {
                grids[k].SetEnemyInfo(list[k]);
                height = MathF.Max(height, grids[k].Node.Get<Column>()!.Preferred(CardWidth).Y);
            }
        }

        Grid cards = Body.Node.Find("Grids")!.Get<Grid>()!;
        cards.Columns = list.Count > 1 ? 2 : 1;
        cards.CellSize = new Vector2(CardWidth, height);
        Frame.Rect.SetSize(list.Count > 1 ? 900 : 466, 10);
    }
}
