/*
 * Lays out a card for one enemy kind and fills it from an EnemyAttribute. Create builds the head,
 * the description and the bars once; SetEnemyInfo then overwrites everything that depends on the
 * enemy, so one card can show different enemies in turn. The two methods are tied by the order of
 * Bars, since figures are assigned to bars by index.
 */
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.UI;

/// <summary>One enemy kind in the tips: its icon, name, what it does, and four bars of pips.</summary>
public sealed class EnemyGrid : Component
{
    /// <summary>
    /// SetEnemyInfo fills these as health, speed, amount and reach damage. Reordering them would
    /// put figures beside the wrong names with no error, and fewer than four would make its last
    /// index fail.
    /// </summary>
    static readonly string[] Bars = ["TIPS_HEALTH", "TIPS_SPEED", "TIPS_AMOUNT", "TIPS_REACHDAMAGE"];

    public Image enemyIcon { get; private set; } = null!;

    public Label enemyName { get; private set; } = null!;

    public RichLabel enemyDes { get; private set; } = null!;

    public Node bossIcon { get; private set; } = null!;

    public EnemyGrid_Attbar[] attBars { get; private set; } = [];

    public static EnemyGrid Create(Node parent, float width)
    {
        // The height of 10 is only a start; FitHeight below lets the card grow with its content.
        UiRect rect = UiRect.Create(parent, "EnemyGrid").SetSize(width, 10);
        rect.Node.Add<Image>().Panel = Theme.CardStyle;
        Column col = rect.Node.Add<Column>();
        col.Padding = new Edges(16, 14, 16, 14);
        col.Spacing = 8;
        col.ChildWidth = ChildSize.Stretch;
        col.ChildHeight = ChildSize.Content;
        col.FitHeight = true;

        // The width less the two side paddings of 16: a card of 432 has 400 inside.
        UiRect head = UiRect.Create(rect.Node, "Head").SetSize(width - 32, 72);
        Image icon = Hud.Icon(head.Node, "", 72);
        icon.Rect.Anchor(Align.Left);
        Label name = Hud.Text(head.Node, "", TextKind.Body, 30);
        name.Weight = FontWeight.Bold;
        // Keeps the name clear of both neighbours: 88 is the icon's 72 and a gap of 16, and 92 is
        // the boss mark's 88 and a gap of 4.
        name.Rect.Stretch(88, 0, 92, 0);
        name.Overflow = TextOverflow.Shrink;
        Row boss = Theme.Row(head.Node, 6);
        boss.Rect.Anchor(Align.Right).SetSize(88, 34);
        boss.ChildAlign = Align.Right;
        boss.ChildWidth = ChildSize.Content;
        Hud.Icon(boss.Node, "icons/boss", 28);
        Label bossText = Hud.Translated(boss.Node, "TIPS_BOSS", TextKind.Small, 22);
        bossText.Color = Theme.DangerLight;

        RichLabel des = Theme.RichLabel(rect.Node, "", TextKind.Small);
        des.Color = Theme.Text;
        des.Overflow = TextOverflow.Wrap;
        des.RaycastTarget = false;

        // The height of 72 is two rows of 32 with a gap of 8.
        Grid bars = UiRect.Create(rect.Node, "Bars").SetSize(width - 32, 72).Node.Add<Grid>();
        var atts = new EnemyGrid_Attbar[Bars.Length];
        for (int i = 0; i < Bars.Length; i++)
        {
            atts[i] = EnemyGrid_Attbar.Create(bars.Node, Bars[i], (width - 48) / 2);
        }

        EnemyGrid grid = rect.Node.Add<EnemyGrid>();
        grid.enemyIcon = icon;
        grid.enemyName = name;
        grid.enemyDes = des;
        grid.bossIcon = boss.Node;
        grid.attBars = atts;
        // Must match the width given to each bar above. At 432 a cell is 192, so two cells and the
        // gap take 392 of the 400 available.
        bars.CellSize = new Vector2((width - 48) / 2, 32);
        bars.Spacing = 8;
        bars.Columns = 2;
        return grid;
    }

    public void SetEnemyInfo(EnemyAttribute attribute)
    {
        enemyIcon.Picture = attribute.Icon;
        enemyName.Text = GameMultiLang.Text(attribute.Name);
        enemyDes.Text = KindTexts.Enemy(attribute.Name);
        attBars[0].SetAtt(attribute.HealthAtt);
        attBars[1].SetAtt(attribute.SpeedAtt);
        attBars[2].SetAtt(attribute.AmountAtt);
        attBars[3].SetAtt(attribute.ReachDamage);
        // This node is the row holding both icon and word, so one switch hides the whole mark for
        // ordinary enemies.
        bossIcon.SetActive(attribute.IsBoss);
    }
}
