namespace Amalgo.Framework;

/// <summary>
/// The full-screen cover of a scene change: "Start" covers the screen, "End" uncovers it, in real time so that the
/// game speed does not hurry it.
/// </summary>
public sealed class TransitionOverlay : Renderer
{
    const float FadeSeconds = 0.35f;

    float cover;
    float target;

    public TransitionOverlay()
    {
        SortingLayer = SortingLayers.Top;
        Color = Color.Hex("#0B1020");
    }

    /// <summary>How much of the screen is covered, 0 to 1.</summary>
    public float Cover => cover;

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case "Start":
                target = 1;
                break;
            case "End":
                target = 0;
                break;
        }
    }

    protected override void Update()
    {
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        cover = cover < target ? MathF.Min(cover + step, target) : MathF.Max(cover - step, target);
    }

    public override void Draw(DrawList list, Camera camera)
    {
        if (cover <= 0)
        {
            return;
        }

        AtlasRegion white = App.Pictures.White;
        float eased = cover * cover * (3 - (2 * cover));
        list.SetClip(null);
        list.SetBlend(BlendMode.Normal);
        list.Rect(0, 0, list.Width, list.Height, Color.WithAlpha(eased), white.Page, white.Uv0, white.Uv1);
    }
}
