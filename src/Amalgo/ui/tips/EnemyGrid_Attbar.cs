/*
 * Shows a small number as lit pips beside a translated name. Create makes the pips unlit, SetAtt
 * repaints them all, and LitCount reads the number back from their colours, so no separate count
 * has to be kept in step.
 */
namespace Amalgo.UI;

/// <summary>A named bar of five pips, lit up to a number.</summary>
public sealed class EnemyGrid_Attbar : Component
{
    public const int Pips = 5;

    static readonly Color Lit = Theme.DangerLight;
    static readonly Color Unlit = Theme.Steel;

    public Image[] energys { get; private set; } = [];

    public static EnemyGrid_Attbar Create(Node parent, string key, float width)
    {
        UiRect rect = UiRect.Create(parent, "Bar " + key).SetSize(width, 32);
        Label name = Hud.Translated(rect.Node, key, TextKind.Small, 22);
        name.Rect.Stretch(0, 0, 80, 0);
        name.Overflow = TextOverflow.Shrink;
        Row pips = Theme.Row(rect.Node, 3);
        // Each pip takes 12 and a gap of 3, so 75 holds the five, which need 72.
        pips.Rect.Anchor(Align.Right).SetSize(5 * 15, 16);
        pips.ChildAlign = Align.Center;
        var images = new Image[Pips];
        for (int i = 0; i < Pips; i++)
        {
            images[i] = UiRect.Create(pips.Node, "Pip").SetSize(12, 12).Node.Add<Image>();
            images[i].Panel = Theme.InsetStyle with { Top = Unlit, Bottom = Unlit, Cut = 3, EdgeWidth = 0 };
            images[i].RaycastTarget = false;
        }

        EnemyGrid_Attbar bar = rect.Node.Add<EnemyGrid_Attbar>();
        bar.energys = images;
        return bar;
    }

    /// <summary>Pip i is lit iff i &lt; n.</summary>
    public void SetAtt(int n)
    {
        // A count of 3 lights pips 0 to 2. Zero or less lights none and more than five lights all,
        // so no range check is needed.
        for (int i = 0; i < energys.Length; i++)
        {
            Color c = i < n ? Lit : Unlit;
            // Changes the two colours on a copy of the style, keeping the cut and edge set in
            // Create.
            energys[i].Panel = energys[i].Panel! with { Top = c, Bottom = i < n ? Theme.DangerDeep : Unlit };
        }
    }

    public int LitCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < energys.Length; i++)
            {
                // Top alone marks a lit pip, so Lit and Unlit must remain different colours.
                n += energys[i].Panel!.Top == Lit ? 1 : 0;
            }

            return n;
        }
    }
}
