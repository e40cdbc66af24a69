using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The next boss: what it is and how many waves until it comes; a click closes it.</summary>
public sealed class BossTips : TileTips
{
    public Label ComingTxt { get; private set; } = null!;

    public EnemyGrid bossGrid { get; private set; } = null!;

    public static BossTips Create(Node canvas)
    {
        Node node = Build(canvas, "BossTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description, 480);
        body.Node.Find("Header")!.SetActive(false);
        description.Node.SetActive(false);
        Label coming = Hud.Text(body.Node, "", TextKind.Heading, 30);
        coming.Color = Theme.DangerLight;
        coming.Overflow = TextOverflow.Shrink;
        EnemyGrid grid = EnemyGrid.Create(body.Node, 432);
        BossTips tips = node.Add<BossTips>();
        Button close = frame.Node.Add<Button>();
        close.HoverScale = 1;
        close.PressScale = 1;
        close.Clicked += tips.CloseTips;
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        tips.ComingTxt = coming;
        tips.bossGrid = grid;
        return tips;
    }

    /// <summary>comingWave is the number of waves until the boss, 0 for the coming one.</summary>
    public void ReadSequenceInfo(EnemyAttribute boss, int comingWave)
    {
        bossGrid.SetEnemyInfo(boss);
        ComingTxt.Text = GameMultiLang.Text("BOSSCOMING") + Num.Waves(comingWave);
    }
}
