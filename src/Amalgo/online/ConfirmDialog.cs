namespace Amalgo.Online;

/// <summary>A question with a confirm and a cancel button, for the update offer and the data reset.</summary>
public sealed class ConfirmDialog
{
    readonly Canvas canvas;
    readonly Action onConfirm;

    ConfirmDialog(World world, string text, string confirm, string cancel, Action onConfirm)
    {
        Text = text;
        this.onConfirm = onConfirm;
        (canvas, Node body) = OverlayPanel.Create(world, "ConfirmDialog", 760, 360);
        Label main = Theme.Label(body, text, TextKind.Body, Align.Center);
        main.Rect.SetSize(680, 180).Anchor(Align.Top, 0, 40);
        Theme.MainButton(body, confirm, Confirm, width: 260).Rect.Anchor(Align.Top, -150, 240);
        Theme.Button(body, cancel, Cancel, width: 260).Rect.Anchor(Align.Top, 150, 240);
    }

    /// <summary>The dialog on screen, for the tests and the bots.</summary>
    public static ConfirmDialog? Open { get; private set; }

    public string Text { get; }

    /// <summary>Shows the question; the confirm action runs once, on confirm only, and either button closes it.</summary>
    public static ConfirmDialog Show(World world, string text, string confirm, string cancel, Action onConfirm)
    {
        Open?.Close();
        Open = new ConfirmDialog(world, text, confirm, cancel, onConfirm);
        return Open;
    }

    public static void Forget() => Open = null;

    public void Confirm()
    {
        Close();
        onConfirm();
    }

    public void Cancel() => Close();

    void Close()
    {
        canvas.Node.Destroy();
        if (Open == this)
        {
            Open = null;
        }
    }
}
