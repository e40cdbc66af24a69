/*
 * Create lays out one row of labels and a bar, in two forms. The header form hides the bar and
 * lets translators supply its column titles, so it needs no further calls. The other form stays
 * blank until SetSlotInfo writes its quality and chances, which the level panel does each time it
 * refreshes.
 */
using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>One row of the chance panel: a quality, a bar of its chance now, and the chance after the next level.</summary>
public sealed class QualitySlot : Component
{
    public static readonly Color UpColor = Color.Hex("#8CF08A");
    public static readonly Color DownColor = Theme.Quiet;

    public Label QualityTxt { get; private set; } = null!;

    public Label ChanceNow { get; private set; } = null!;

    public Label ChanceAfter { get; private set; } = null!;

    public UiRect ChanceProgress { get; private set; } = null!;

    public static QualitySlot Create(Node parent, bool header)
    {
        UiRect rect = UiRect.Create(parent, header ? "Header" : "Slot").SetSize(470, 34);
        Label quality = Hud.Text(rect.Node, "", TextKind.Body, 24);
        quality.Rect.Anchor(Align.Left).SetSize(130, 34);
        quality.Overflow = TextOverflow.Shrink;

        UiRect track = UiRect.Create(rect.Node, "Track").Anchor(Align.Left, 140).SetSize(140, 16);
        track.Node.Add<Image>().Panel = Theme.InsetStyle with { Cut = 4 };
        UiRect fill = UiRect.Create(track.Node, "Fill");
        // The fill is sized by its anchors alone: with a zero SizeDelta it spans exactly the part
        // of the track between them, and starts at no width.
        fill.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = Vector2.Zero;
        fill.Node.Add<Image>().Color = Theme.Value;

        Label now = Hud.Text(rect.Node, "", TextKind.Value, 24, Align.Right);
        now.Rect.Anchor(Align.Right, 120).SetSize(80, 34);
        Label after = Hud.Text(rect.Node, "", TextKind.Value, 24, Align.Right);
        after.Rect.Anchor(Align.Right, 0).SetSize(110, 34);
        now.Overflow = after.Overflow = TextOverflow.Shrink;

        QualitySlot slot = rect.Node.Add<QualitySlot>();
        slot.QualityTxt = quality;
        slot.ChanceNow = now;
        slot.ChanceAfter = after;
        slot.ChanceProgress = fill;
        if (header)
        {
            // A title row has no chance to draw, but the hidden track keeps both row forms built
            // alike, with the same column positions.
            track.Node.SetActive(false);
            quality.Node.Add<TextTranslator>().key = "TIPS_QUALITY";
            now.Node.Add<TextTranslator>().key = "HUD_LEVELINFO_NOW";
            after.Node.Add<TextTranslator>().key = "HUD_LEVELINFO_NEXT";
            quality.Color = now.Color = after.Color = Theme.Quiet;
            quality.Weight = now.Weight = after.Weight = FontWeight.Medium;
            quality.FontSize = now.FontSize = after.FontSize = 22;
        }

        return slot;
    }

    public void SetSlotInfo(int quality, float chanceNow, float chanceAfter)
    {
        QualityTxt.Text = GameMultiLang.Text("MODULELEVELINFO2") + Num.Show(quality);
        // Chances are fractions of 1, and the right anchor is the chance itself: 0.25 fills 35 of
        // the track's 140 units. The clamp keeps the bar inside its track, while the label below
        // still shows the unclamped value.
        ChanceProgress.SetAnchors(Vector2.Zero, new Vector2(Math.Clamp(chanceNow, 0, 1), 1));
        ChanceNow.Text = Num.Percent(chanceNow);
        ChanceAfter.Text = Num.Percent(chanceAfter);
        // Only a strict rise gets UpColor. An equal chance, as in each row at the top level, takes
        // DownColor just like a fall.
        ChanceAfter.Color = chanceNow < chanceAfter ? UpColor : DownColor;
    }
}
