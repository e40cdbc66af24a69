using System.Collections;
using Amalgo.Framework;

namespace Amalgo.UI.Menu;

/// <summary>
/// A timed text of the menu for its own screens: shown for 3 s; a new one replaces it and starts the 3 s again. The
/// game's messages go to the tips' message line, which serves the menu too.
/// </summary>
public sealed class MenuMessage : IUserInterface
{
    public const float ShowTime = 3;

    Routine? running;

    public Label messageTxt { get; private set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        Node root = MenuLook.RootOf(this);
        Image strip = Theme.Panel(root, 900, 76);
        strip.Rect.Anchor(Align.Top, 0, 140);
        strip.RaycastTarget = false;
        messageTxt = Theme.Label(strip.Node, "", TextKind.Body, Align.Center);
        messageTxt.Rect.Stretch(20, 8, 20, 8);
        messageTxt.Color = Theme.Value;
        messageTxt.RaycastTarget = false;
    }

    public override void Initialize()
    {
        base.Initialize();
        Hide();
    }

    public void SetText(string text)
    {
        if (running is not null)
        {
            StopRoutine(running);
        }

        running = StartRoutine(Display(text));
    }

    IEnumerator Display(string text)
    {
        Show();
        messageTxt.Text = text;
        yield return Wait.Seconds(ShowTime);
        Hide();
        running = null;
    }
}
