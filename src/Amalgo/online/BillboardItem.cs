using System.Globalization;

namespace Amalgo.Online;

/// <summary>One row of a leaderboard column: a medal for the first three places, else the rank; the name; the score.</summary>
public sealed class BillboardItem : Component
{
    public const float Height = 56;

    /// <summary>Medal colours for ranks 1 to 3, where the scene gives no medal pictures.</summary>
    static readonly Color[] MedalColors = [Color.Hex("#F3D28E"), Color.Hex("#C9D3E6"), Color.Hex("#C98A52")];

    public Label rank_Txt { get; private set; } = null!;

    public Label name_Txt { get; private set; } = null!;

    public Label score_Txt { get; private set; } = null!;

    public Image medalImg { get; private set; } = null!;

    /// <summary>Pictures of the medals for ranks 1, 2 and 3.</summary>
    public string[] medalSprites { get; set; } = ["", "", ""];

    public static BillboardItem Create(Node parent, float width)
    {
        UiRect rect = UiRect.Create(parent, "BillboardItem").SetSize(width, Height);
        BillboardItem item = rect.Node.Add<BillboardItem>();
        item.medalImg = UiRect.Create(rect.Node, "Medal").SetSize(40, 40).Anchor(Align.Left, 14, 0).Node.Add<Image>();
        item.medalImg.RaycastTarget = false;
        item.rank_Txt = Theme.Label(rect.Node, "", TextKind.Value, Align.Center);
        item.rank_Txt.Rect.SetSize(68, Height).Anchor(Align.Left, 0, 0);

        // A player's name is shown as it is, never read as markup.
        item.name_Txt = Theme.Label(rect.Node, "", TextKind.Body);
        item.name_Txt.Rect.SetSize(width - 260, Height).Anchor(Align.Left, 80, 0);
        item.score_Txt = Theme.Label(rect.Node, "", TextKind.Value, Align.Right);
        item.score_Txt.Rect.SetSize(160, Height).Anchor(Align.Right, 16, 0);
        return item;
    }

    public void SetContent(int rank, string name, int score, bool isWave)
    {
        bool medal = rank <= 3;
        medalImg.Node.SetActive(medal);
        rank_Txt.Node.SetActive(!medal);
        if (medal)
        {
            int place = Math.Max(rank, 1) - 1;
            medalImg.Picture = medalSprites[place];
            medalImg.Panel = medalImg.Picture.Length == 0 ? Theme.CardStyle with { Top = MedalColors[place], Bottom = MedalColors[place] } : null;
        }
        else
        {
            rank_Txt.Text = rank.ToString(CultureInfo.InvariantCulture);
        }

        name_Txt.Text = name;
        score_Txt.Text = isWave ? UI.Num.Waves(score) : score.ToString(CultureInfo.InvariantCulture);
    }
}
