/*
 * Shows an owner's state through child nodes that Build assembles once. The owner writes to the
 * properties, and each setter keeps the value and passes it straight to its node, as a scale for
 * the fills or as text for the read-outs. Visibility of the read-outs follows a game-wide setting,
 * read on enable and then tracked by an event. LateUpdate places the bar in world space, and boss
 * lines run as a timed routine.
 */
using System.Collections;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// The health bar of enemies and units, with its frost bar, its intensify read-outs, its buff icons and a boss's speech
/// line. It stays upright above its owner however the owner turns.
/// </summary>
public sealed class HealthBar_Sprie : ReusableObject
{
    /// <summary>
    /// Full length of both fills; the back is 0.06 wider, which leaves a rim of 0.03 at each end,
    /// and the icons start from the right end.
    /// </summary>
    const float Width = 0.7f;

    float fillAmount = 1;
    float frostAmount;
    float damageIntensify;
    float frostIntensify;
    /// <summary>
    /// Keeps repeated enables from adding the handler twice; it stays false while there is no
    /// GameEvents, so a later enable tries again.
    /// </summary>
    bool subscribed;

    public BarLabel? DmgIntensifyTxt { get; private set; }

    public BarLabel? FrostIntensifyTxt { get; private set; }

    /// <summary>Where the bar sits relative to its parent.</summary>
    public Vector2 enemyOffset { get; set; } = new(0, 0.45f);

    /// <summary>Buff icons: 0 damage mark, 1 slowed, 2 broken.</summary>
    public Node[] Icons { get; private set; } = [];

    public BarLabel? BossDialogueTxt { get; private set; }

    public Node? healthImg { get; private set; }

    public Node? frostImg { get; private set; }

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = value;
            // The value is used unclamped as the horizontal scale, so 0 to 1 spans the bar: 0.5
            // leaves a fill 0.35 long, still starting at the left end.
            healthImg?.LocalScale = new Vector3(value, 1, 1);
        }
    }

    public float FrostAmount
    {
        get => frostAmount;
        set
        {
            frostAmount = value;
            frostImg?.LocalScale = new Vector3(value, 1, 1);
        }
    }

    public float DamageIntensify
    {
        get => damageIntensify;
        set
        {
            damageIntensify = value;
            DmgIntensifyTxt?.Text = Percent(value);
        }
    }

    public float FrostIntensify
    {
        get => frostIntensify;
        set
        {
            frostIntensify = value;
            FrostIntensifyTxt?.Text = Percent(value);
        }
    }

    /// <summary>A rate as the player reads it: value × 100, halves to even, and "%". Only runs when a value changes.</summary>
    public static string Percent(float value) => ((int)MathF.Round(value * 100, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>A bar under a parent: a dark back, the health and frost fills anchored at their left ends, two read-outs.</summary>
    public static HealthBar_Sprie Build(Node parent, Vector2 offset)
    {
        Node node = parent.AddChild("HealthBar");
        HealthBar_Sprie bar = node.Add<HealthBar_Sprie>();
        bar.enemyOffset = offset;
        node.AddChild("Back").Add(new SpriteRenderer
        {
            Size = new Vector2(Width + 0.06f, 0.16f),
            Color = Color.Hex("#0B1020"),
            SortingLayer = SortingLayers.Overlay,
        });
        bar.healthImg = Fill(node, "Health", 0.03f, 0.07f, Color.Hex("#FF9A4D"), 1);
        bar.frostImg = Fill(node, "Frost", -0.045f, 0.035f, Color.Hex("#7CF7FF"), 2);
        // Matches the initial frostAmount of 0, as the setter has not run yet and an unscaled fill
        // would show as full.
        bar.frostImg.LocalScale = new Vector3(0, 1, 1);
        bar.DmgIntensifyTxt = Label(node, "DmgIntensify", new Vector3(-0.22f, 0.2f, 0), Color.Hex("#FF9A4D"));
        bar.FrostIntensifyTxt = Label(node, "FrostIntensify", new Vector3(0.22f, 0.2f, 0), Color.Hex("#7CF7FF"));
        bar.BossDialogueTxt = Label(node, "BossDialogue", new Vector3(0, 0.45f, 0), Color.Hex("#EAF0FA"));
        // Hidden until Speak has a line to show.
        bar.BossDialogueTxt.Node.SetActive(false);
        string[] icons = ["bullets/ring", "bullets/trail", "bullets/spark"];
        bar.Icons = new Node[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            Node icon = node.AddChild("Icon" + i);
            // Each icon has a fixed slot right of the bar, at 0.47, 0.63 and 0.79 from the centre,
            // so showing one never moves another.
            icon.LocalPosition = new Vector3((Width / 2) + 0.12f + (i * 0.16f), 0, 0);
            icon.Add(new SpriteRenderer { Picture = icons[i], Size = new Vector2(0.14f, 0.14f), SortingLayer = SortingLayers.Overlay, SortingOrder = 3 });
            icon.SetActive(false);
            bar.Icons[i] = icon;
        }

        return bar;
    }

    /// <summary>
    /// The node sits at the left end and the sprite is offset by half its width, so scaling the
    /// node in x shortens the fill from the right only. With a centred sprite both ends would
    /// shrink.
    /// </summary>
    static Node Fill(Node bar, string name, float y, float height, Color color, int order)
    {
        Node fill = bar.AddChild(name);
        fill.LocalPosition = new Vector3(-Width / 2, y, 0);
        fill.Add(new SpriteRenderer
        {
            Size = new Vector2(Width, height),
            Offset = new Vector2(Width / 2, 0),
            Color = color,
            SortingLayer = SortingLayers.Overlay,
            SortingOrder = order,
        });
        return fill;
    }

    static BarLabel Label(Node bar, string name, Vector3 at, Color color)
    {
        Node node = bar.AddChild(name);
        node.LocalPosition = at;
        // The starting text agrees with the intensify fields, which begin at 0 and write text only
        // when set.
        return node.Add(new BarLabel { Color = color, SortingLayer = SortingLayers.Overlay, SortingOrder = 4, Text = "0%" });
    }

    protected override void OnEnable()
    {
        if (!subscribed && GameEvents.Instance is { } events)
        {
            events.onShowDamageIntensify += ShowDamageIntensify;
            subscribed = true;
        }

        // The event reports only later changes, so the present setting is applied here.
        ShowDamageIntensify(StaticData.ShowIntensify);
    }

    protected override void OnDestroy()
    {
        if (subscribed && GameEvents.Instance is { } events)
        {
            events.onShowDamageIntensify -= ShowDamageIntensify;
        }

        subscribed = false;
    }

    /// <summary>
    /// The handler stays subscribed while the bar is disabled and is removed only in OnDestroy,
    /// hence the check on the node. The labels are null until Build has made them.
    /// </summary>
    public void ShowDamageIntensify(bool on)
    {
        if (Node is null || Node.IsDestroyed)
        {
            return;
        }

        DmgIntensifyTxt?.Node.SetActive(on);
        FrostIntensifyTxt?.Node.SetActive(on);
    }

    /// <summary>Upright above the parent, after everything has moved.</summary>
    protected override void LateUpdate()
    {
        if (Node.Parent is { } parent)
        {
            Vector3 p = parent.Position;
            // The offset is added in world axes; as a local position it would swing round with the
            // parent's rotation.
            Node.Position = new Vector3(p.X + enemyOffset.X, p.Y + enemyOffset.Y, 0);
            Node.Rotation = Quaternion.Identity;
        }
    }

    public void ShowIcon(int id, bool on)
    {
        // An id outside the icon array is ignored.
        if (id >= 0 && id < Icons.Length)
        {
            Icons[id].SetActive(on);
        }
    }

    /// <summary>A random line of the boss's, with a chance.</summary>
    public void ShowBossTxt(EnemyAttribute att, float chance)
    {
        // The draw must not exceed the chance: with 0.3, a draw of 0.2 speaks and 0.5 stays
        // silent. An empty list has nothing to pick from, and an inactive bar starts no routine.
        if (chance < Chance.Looks.Value || att.BossDialogues.Count == 0 || !IsActiveAndEnabled)
        {
            return;
        }

        string key = att.BossDialogues[Chance.Looks.Range(0, att.BossDialogues.Count)];
        // A key without a translation is shown as it stands.
        StartRoutine(Speak(GameMultiLang.GetTraduction(key) ?? key));
    }

    /// <summary>
    /// Waits half a second, shows the line for three, then hides it; the text is set before the
    /// label appears so that no earlier line flashes up.
    /// </summary>
    IEnumerator Speak(string text)
    {
        yield return Wait.Seconds(0.5f);
        BossDialogueTxt?.Text = text;
        BossDialogueTxt?.Node.SetActive(true);
        yield return Wait.Seconds(3);
        BossDialogueTxt?.Node.SetActive(false);
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        // Goes through the properties so that the fill nodes are rescaled along with the stored
        // values. The label is hidden here too, for a line may still be showing.
        FillAmount = 1;
        FrostAmount = 0;
        BossDialogueTxt?.Node.SetActive(false);
    }
}
