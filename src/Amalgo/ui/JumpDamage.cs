using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The look of one kind of damage number: its base scale and its colour.</summary>
public readonly record struct TextSet(float Size, Color Color);

/// <summary>
/// A floating damage number in the world: it rises half a cell, rests, and is gone. Its size grows with the
/// number's digits, so a heavy hit stands out from a swarm of small ones; critical hits are orange and carry a "!".
/// </summary>
public sealed class JumpDamage : ReusableObject
{
    /// <summary>Height of the digits at scale 1, in world units.</summary>
    const float BaseHeight = 0.1f;

    DigitText text = null!;
    Vector2 randomOffset;
    Vector2 startPos;
    Vector2 endPos;
    float progress;
    bool critical;

    public static Template<JumpDamage> Template { get; } = new("JumpDamage", Build);

    /// <summary>Largest random shift per axis, world units.</summary>
    public float offset { get; set; } = 0.1f;

    public TextSet normal { get; set; } = new(0.75f, Color.Hex("#EAF0FA"));

    public TextSet crit { get; set; } = new(1f, Color.Hex("#FF9A4D"));

    /// <summary>Progress per second of game time: 0 to 1 rising, 1 to 2 resting.</summary>
    public float jumpSpeed { get; set; } = 1.6f;

    /// <summary>The number shown, for tests and tools.</summary>
    public long Amount { get; private set; }

    public bool IsCritical => critical;

    /// <summary>The scale the number is drawn at.</summary>
    public float Scale { get; private set; }

    static JumpDamage Build(Node node)
    {
        JumpDamage jump = node.Add<JumpDamage>();
        jump.text = node.Add(new DigitText { SortingLayer = SortingLayers.Overlay, SortingOrder = 20 });
        return jump;
    }

    /// <summary>Scale of a number: one step of the base size per digit, held between 0.1 and 5.</summary>
    public static float ScaleOf(float size, long amount) =>
        Math.Clamp(size * (MathF.Log10(amount) + 1), 0.1f, 5f);

    public void Jump(long amount, float x, float y, bool isCritical)
    {
        Amount = amount;
        critical = isCritical;
        progress = 0;
        TextSet style = isCritical ? crit : normal;
        text.Color = style.Color;
        // log10 of 0 is minus infinity, which the clamp turns into the smallest size.
        Scale = ScaleOf(style.Size, amount);
        text.Height = BaseHeight * Scale;
        randomOffset = new Vector2(Chance.Looks.Range(-offset, offset), Chance.Looks.Range(-offset, offset));
        startPos = new Vector2(x, y) + randomOffset;
        endPos = startPos + new Vector2(0, 0.5f);
        Node.Position = new Vector3(startPos, 0);
        text.Set(amount, isCritical);
    }

    protected override void Update()
    {
        progress += jumpSpeed * Time.DeltaTime;
        if (progress >= 2)
        {
            ObjectPool.Required.UnSpawn(this);
            return;
        }

        Node.Position = new Vector3(Vector2.Lerp(startPos, endPos, MathF.Min(progress, 1)), 0);
        // It rests in place and fades over the second half of its rest, so it does not blink out.
        text.Color = text.Color with { A = progress < 1.5f ? 1 : (2 - progress) / 0.5f };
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
        Span<float> advances = stackalloc float[codes.Length];
        float width = 0;
        for (int i = 0; i < length; i++)
        {
            advances[i] = App.Fonts.Advance(FontWeight.Bold, codes[i], pixels);
            width += advances[i];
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

            pen += advances[i];
        }
    }
}
