using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The enemy kinds of the coming wave (or one of the catalogue), a row each; a click closes it.</summary>
public sealed class EnemyInfoTips : TileTips
{
    public const int MaxGrids = 6;

    public List<EnemyGrid> grids { get; } = [];

    public static EnemyInfoTips Create(Node canvas)
    {
        Node node = Build(canvas, "EnemyInfoTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description, 900);
        body.Node.Find("Header")!.SetActive(false);
        description.Node.SetActive(false);
        frame.Rect.Pivot = new Vector2(0.5f, 1);
        Grid list = UiRect.Create(body.Node, "Grids").SetSize(852, 10).Node.Add<Grid>();
        list.Columns = 2;
        list.CellSize = new Vector2(418, 250);
        list.Spacing = 16;
        list.FitHeight = true;
        EnemyInfoTips tips = node.Add<EnemyInfoTips>();
        for (int i = 0; i < MaxGrids; i++)
        {
            tips.grids.Add(EnemyGrid.Create(list.Node, 418));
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
        for (int k = 0; k < grids.Count; k++)
        {
            bool shown = k < list.Count;
            grids[k].Node.SetActive(shown);
            if (shown)
            {
                grids[k].SetEnemyInfo(list[k]);
            }
        }

        Body.Node.Find("Grids")!.Get<Grid>()!.Columns = list.Count > 1 ? 2 : 1;
        Frame.Rect.SetSize(list.Count > 1 ? 900 : 466, 10);
    }
}
