namespace Amalgo.Tutorial;

/// <summary>
/// The guide herself: an apprentice alchemist in hood and goggles who breathes with a slow bob and blinks now and
/// then. The menu and the lessons show the same figure.
/// </summary>
public sealed class GuideFigure : Component
{
    public const string Portrait = "guide/girl";
    public const string Blink = "guide/girl-blink";
    const float BlinkLength = 0.13f;

    float t;
    float nextBlink = 2.4f;
    float blinkEnds;

    public Image Body { get; private set; } = null!;

    public Image Lids { get; private set; } = null!;

    public bool Blinking => Lids.Node.ActiveSelf;

    /// <summary>A figure filling a rectangle under the parent; its image takes the pointer, so that it can be tapped.</summary>
    public static GuideFigure Build(Node parent, float width, float height)
    {
        UiRect frame = UiRect.Create(parent, "Figure").SetSize(width, height);
        UiRect bob = UiRect.Create(frame.Node, "Bob").Stretch();
        Image body = bob.Node.Add<Image>();
        body.Picture = Portrait;
        Image lids = UiRect.Create(bob.Node, "Lids").Stretch().Node.Add<Image>();
        lids.Picture = Blink;
        lids.RaycastTarget = false;
        lids.Node.SetActive(false);
        GuideFigure figure = frame.Node.Add<GuideFigure>();
        figure.Body = body;
        figure.Lids = lids;
        return figure;
    }

    protected override void Update()
    {
        // Her breathing and blinking are looks only: real time, and the looks stream, never the battle's.
        float dt = Time.UnscaledDeltaTime;
        t += dt;
        Body.Node.LocalPosition = new Vector3(0, MathF.Sin(t * 2.2f) * 6, 0);
        if (Blinking && t >= blinkEnds)
        {
            Lids.Node.SetActive(false);
        }
        else if (!Blinking && t >= nextBlink)
        {
            Lids.Node.SetActive(true);
            blinkEnds = t + BlinkLength;
            nextBlink = t + 2.2f + (Chance.Looks.Value * 2.6f);
        }
    }
}
