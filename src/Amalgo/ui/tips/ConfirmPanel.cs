/*
 * Asks one question at a time in a modal dialog and runs a step given by the caller. SetContent
 * writes the texts, keeps the step in callback and shows the dialog; Confirm runs the step, Cancel
 * drops it, and both hide the dialog. Show finds the panel by its place among the root's children,
 * so the order in which Create builds them matters.
 */
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The question with a confirm and a cancel: a confirm runs the caller's step, then closes the dialog.</summary>
public sealed class ConfirmPanel : IUserInterface
{
    /// <summary>
    /// The step of the question now open. It is null when the caller gave none, and either answer
    /// clears it.
    /// </summary>
    Action? callback;

    public RichLabel MainTxt { get; private set; } = null!;

    public RichLabel ConfirmBtnTxt { get; private set; } = null!;

    public RichLabel CancelBtnTxt { get; private set; } = null!;

    public Button ConfirmButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public static ConfirmPanel Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "ConfirmPanel").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;

        // A veil over everything: the dialog is modal.
        Image veil = UiRect.Create(root, "Veil").Stretch().Node.Add<Image>();
        veil.Color = new Color(0.02f, 0.03f, 0.08f, 0.6f);
        // Built after the veil, which makes it child 1 of the root, the index Show animates, and
        // puts it in front of the veil.
        Image panel = Theme.Panel(root, 720, 10);
        Column body = panel.Node.Add<Column>();
        body.Padding = new Edges(36);
        body.Spacing = 28;
        body.ChildWidth = ChildSize.Stretch;
        body.ChildHeight = ChildSize.Content;
        body.ChildAlign = Align.Top;
        body.FitHeight = true;
        RichLabel main = Theme.RichLabel(body.Node, "", TextKind.Body, Align.Center);
        main.Overflow = TextOverflow.Wrap;
        main.RaycastTarget = false;

        UiRect buttonsRect = UiRect.Create(body.Node, "Buttons").SetSize(600, 80);
        Row buttons = buttonsRect.Node.Add<Row>();
        buttons.Spacing = 24;
        buttons.ChildAlign = Align.Center;
        // The cancel handler captures this variable before the component exists; it is assigned
        // below, ahead of any click. The confirm button gets its handler after that instead.
        ConfirmPanel? ui = null;
        Button cancel = Theme.Button(buttons.Node, "", () => ui!.Cancel(), null, 260, 80);
        Button confirm = Theme.MainButton(buttons.Node, "", null, null, 260, 80);
        ui = node.Add<ConfirmPanel>();
        ui.MainTxt = main;
        ui.ConfirmButton = confirm;
        ui.CancelButton = cancel;
        ui.ConfirmBtnTxt = Hud.RichCaption(confirm);
        ui.CancelBtnTxt = Hud.RichCaption(cancel);
        confirm.Clicked += ui.Confirm;
        return ui;
    }

    public override void Initialize()
    {
        base.Initialize();
        Hide();
    }

    /// <summary>A second question forgets the first one's step. Whether the dialog may be closed otherwise is not used.</summary>
    public void SetContent(string mainText, string confirmText, string cancelText, Action? onConfirm, bool canClose)
    {
        MainTxt.Text = mainText;
        ConfirmBtnTxt.Text = confirmText;
        CancelBtnTxt.Text = cancelText;
        // Null is allowed: confirming then only closes the dialog. The step is replaced and not
        // added to, so only the latest question's step can run.
        callback = onConfirm;
        Show();
    }

    public override void Show()
    {
        base.Show();
        anim?.SetBool("isOpen", true);
        // Child 0 is the veil, which stays still while the panel makes its opening motion.
        if (m_RootUI?.Children[1] is { } panel)
        {
            PanelMotion.Open(panel);
        }
    }

    public override void Hide()
    {
        base.Hide();
        anim?.SetBool("isOpen", false);
    }

    void Confirm()
    {
        // Taken out and cleared before it runs, so a second confirm raised during the step finds
        // nothing to run again.
        Action? step = callback;
        callback = null;
        step?.Invoke();
        Hide();
    }

    void Cancel()
    {
        // Forgets the step without running it, which also releases whatever it captured.
        callback = null;
        Hide();
    }
}
