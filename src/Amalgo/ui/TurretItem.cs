using System.Globalization;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>One row of the turret damage ranking at the end of a battle: rank or medal, picture, name and damage.</summary>
public sealed class TurretItem : Component
{
    public const float Height = 76;

    /// <summary>The medals of the first three places: gold, silver, bronze.</summary>
    public static readonly string[] medalSprites = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    public Image icon { get; private set; } = null!;

    public Label nameTxt { get; private set; } = null!;

    public Label damageValue { get; private set; } = null!;

    public Label rankTxt { get; private set; } = null!;

    public Image medalImg { get; private set; } = null!;

    public long TotalDamage { get; private set; }

    public TurretContent? m_Turret { get; private set; }

    public int Rank { get; private set; }

    public static TurretItem Create(Node parent, float width)
    {
        UiRect rect = UiRect.Create(parent, "TurretItem").SetSize(width, Height);
        rect.Node.Add<Image>().Panel = Theme.CardStyle;
        Button click = rect.Node.Add<Button>();
        Label rank = Hud.Text(rect.Node, "", TextKind.Heading, 30, Align.Center);
        rank.Rect.Anchor(Align.Left, 8).SetSize(64, 60);
        Image medal = Hud.Icon(rect.Node, "", 56);
        medal.Rect.Anchor(Align.Left, 12);
        Image picture = Hud.Icon(rect.Node, "", 60);
        picture.Rect.Anchor(Align.Left, 82);
        Label name = Hud.Text(rect.Node, "", TextKind.Body, 26);
        name.Rect.Anchor(Align.Left, 156).SetSize(width - 156 - 170, 60);
        name.Overflow = TextOverflow.Shrink;
        Label damage = Hud.Text(rect.Node, "", TextKind.Value, 28, Align.Right);
        damage.Rect.Anchor(Align.Right, 20).SetSize(160, 60);
        damage.Overflow = TextOverflow.Shrink;
        TurretItem item = rect.Node.Add<TurretItem>();
        item.icon = picture;
        item.nameTxt = name;
        item.damageValue = damage;
        item.rankTxt = rank;
        item.medalImg = medal;
        click.Clicked += item.LocateTurret;
        return item;
    }

    public void SetItemData(TurretContent turret)
    {
        m_Turret = turret;
        if (turret.Strategy is not { } s)
        {
            return;
        }

        TurretAttribute attribute = s.m_Att;
        // An element turret reads as on the shop's cards ("Gold 2", "金2级"): one wording for element and quality.
        nameTxt.Text = s.m_Att.StrategyType == StrategyType.Element
            ? StaticData.FormElementName((int)s.Element, s.Quality)
            : GameMultiLang.Text(attribute.Name);
        int level = Math.Clamp(s.Quality - 1, 0, Math.Max(0, attribute.TurretLevels.Count - 1));
        icon.Picture = attribute.TurretLevels.Count > 0 && attribute.TurretLevels[level].TurretIcon.Length > 0
            ? attribute.TurretLevels[level].TurretIcon
            : attribute.Icon;
        TotalDamage = s.TotalDamage;
        damageValue.Text = TotalDamage.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The first three places wear a medal; the others show their place.</summary>
    public void SetRank(int rank)
    {
        Rank = rank;
        bool medal = rank < medalSprites.Length;
        medalImg.Node.SetActive(medal);
        rankTxt.Node.SetActive(!medal);
        if (medal)
        {
            medalImg.Picture = medalSprites[rank];
        }
        else
        {
            rankTxt.Text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A click on the row selects the turret's tile and brings the camera to it.</summary>
    public void LocateTurret()
    {
        if (m_Turret is not { } turret || !Alive(turret) || turret.m_gameTile is not { } tile || GameManager.Instance is not { } gm)
        {
            return;
        }

        BoardSystem.SelectTile(tile);
        Vector3 at = tile.Node.Position;
        gm.LocateCamPos(at.X, at.Y);
    }
}
