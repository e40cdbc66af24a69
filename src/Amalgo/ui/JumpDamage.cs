using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// A floating damage number in the world: it rises and fades over a moment. Critical hits are larger, orange, and
/// carry a "!" so they read as such.
/// </summary>
public sealed class JumpDamage : ReusableObject
{
    const float Life = 0.7f;
    const float Rise = 0.6f;

    DigitText text = null!;
    Vector3 start;
    float age;
    bool critical;

    public static Template<JumpDamage> Template { get; } = new("JumpDamage", Build);

    /// <summary>The number shown, for tests and tools.</summary>
    public long Amount { get; private set; }

    public bool IsCritical => critical;

    static JumpDamage Build(Node node)
    {
        JumpDamage jump = node.Add<JumpDamage>();
        jump.text = node.Add(new DigitText { SortingLayer = SortingLayers.Overlay, SortingOrder = 20 });
        return jump;
    }

    public void Jump(long amount, float x, float y, bool isCritical)
    {
        Amount = amount;
        critical = isCritical;
        age = 0;
        start = new Vector3(x + Chance.Looks.Range(-0.15f, 0.15f), y + 0.3f, -1);
        Node.Position = start;
        text.Set(amount, isCritical);
        text.Height = isCritical ? 0.42f : 0.3f;
        text.Color = isCritical ? Color.Hex("#FF9A4D") : Color.Hex("#EAF0FA");
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Life)
        {
            ObjectPool.Required.UnSpawn(this);
            return;
        }

        float t = age / Life;
        Node.Position = start + new Vector3(0, Rise * (1 - ((1 - t) * (1 - t))), 0);
        text.Color = text.Color with { A = t < 0.6f ? 1 : (1 - t) / 0.4f };
    }
}

/// <summary>A short line of digits drawn from the font's glyphs, centred on its node and sized in world units.</summary>
public sealed class DigitText : Renderer
{
    // Digits of the number, most significant first, kept without a string so that showing a hit allocates nothing.
    readonly int[] codes = new int[24];
    int length;

    /// <summary>Height of the digits in world units.</summary>
    public float Height { get; set; } = 0.3f;

    public int Length => length;

    public void Set(long value, bool exclaim)
    {
        length = 0;
        ulong v = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        Span<int> reversed = stackalloc int[20];
        int n = 0;
        do
        {
            reversed[n++] = '0' + (int)(v % 10);
            v /= 10;
        }
        while (v > 0);

        if (value < 0)
        {
            codes[length++] = '-';
        }

        while (n > 0)
        {
            codes[length++] = reversed[--n];
        }

        if (exclaim)
        {
            codes[length++] = '!';
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        if (length == 0 || Color.A <= 0)
        {
            return;
        }

        int pixels = Math.Max(8, (int)(Height * camera.PixelsPerUnit));
        float width = 0;
        for (int i = 0; i < length; i++)
        {
            width += App.Fonts.Advance(FontWeight.Bold, codes[i], pixels);
        }

        Vector2 centre = camera.WorldToScreen(Node.Position);
        float pen = centre.X - (width * 0.5f);
        float baseline = centre.Y - (pixels * 0.35f);
        list.SetBlend(BlendMode.Normal);
        for (int i = 0; i < length; i++)
        {
            GlyphRegion g = App.Pictures.Glyph(FontWeight.Bold, codes[i], pixels);
            if (!g.Region.IsEmpty)
            {
                float x = pen + g.OffsetX;
                float y = baseline + g.OffsetY;
                // A dark copy behind keeps the number readable over bright effects.
                list.Quad(new(x + 2, y - 2), new(x + g.Width + 2, y - 2), new(x + g.Width + 2, y + g.Height - 2), new(x + 2, y + g.Height - 2),
                    new Color(0.04f, 0.06f, 0.12f, Color.A * 0.8f), g.Region.Page, g.Region.Uv0, g.Region.Uv1);
                list.Quad(new(x, y), new(x + g.Width, y), new(x + g.Width, y + g.Height), new(x, y + g.Height), Color, g.Region.Page, g.Region.Uv0, g.Region.Uv1);
            }

            pen += App.Fonts.Advance(FontWeight.Bold, codes[i], pixels);
        }
    }
}
