using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>
/// The coming wave's enemies, one icon a sequence (a kind used twice shows twice). A click shows their tips at the top
/// of the screen; the pointer leaving the row closes them.
/// </summary>
public sealed class WaveInfoHolder : Component
{
    public const int MaxIcons = 4;

    public Image[] enemyIcons { get; private set; } = [];

    public List<EnemyAttribute> currentAtts { get; } = [];

    public Button Button { get; private set; } = null!;

    public static WaveInfoHolder Create(Node parent)
    {
        UiRect rect = UiRect.Create(parent, "Enemies").SetSize(10, 52);
        Image hit = rect.Node.Add<Image>();
        hit.Color = Color.Clear;
        Row row = rect.Node.Add<Row>();
        row.Spacing = 6;
        row.ChildAlign = Align.Center;
        row.FitWidth = true;
        Button button = rect.Node.Add<Button>();
        button.HoverBrighten = 0;
        var icons = new Image[MaxIcons];
        for (int i = 0; i < MaxIcons; i++)
        {
            icons[i] = Hud.Icon(rect.Node, "", 42);
            icons[i].Node.SetActive(false);
        }

        WaveInfoHolder holder = rect.Node.Add<WaveInfoHolder>();
        holder.enemyIcons = icons;
        holder.Button = button;
        button.Clicked += holder.OnClick;
        button.PointerExited += () => TipsManager.Instance?.HideTips();
        return holder;
    }

    public void SetWaveInfo(IReadOnlyList<EnemyAttribute> sequences)
    {
        currentAtts.Clear();
        for (int i = 0; i < enemyIcons.Length; i++)
        {
            enemyIcons[i].Node.SetActive(false);
        }

        // More sequences than icons: the first ones show, all are listed in the tips.
        for (int k = 0; k < sequences.Count; k++)
        {
            currentAtts.Add(sequences[k]);
            if (k < enemyIcons.Length)
            {
                enemyIcons[k].Node.SetActive(true);
                enemyIcons[k].Picture = sequences[k].Icon;
            }
        }

        Node.SetActive(sequences.Count > 0);
    }

    void OnClick()
    {
        if (currentAtts.Count > 0)
        {
            TipsManager.Instance?.ShowEnemyTips(currentAtts, StaticData.MidUpPos);
        }
    }
}
