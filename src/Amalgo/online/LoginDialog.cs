using Amalgo.Data;
using Amalgo.Services;

namespace Amalgo.Online;

/// <summary>
/// The login dialog: a name, already filled in, so Enter or one click goes on; a password too when a server is asked.
/// It says that cancelling quits. Names are shown only in plain labels.
/// </summary>
public sealed class LoginDialog(Func<World?> world) : ILoginDialog
{
    TaskCompletionSource<LoginAnswer?>? answer;
    Canvas? canvas;

    /// <summary>The dialog on screen, for the tests and the bots.</summary>
    public static LoginDialog? Open { get; private set; }

    public TextField? NameField { get; private set; }

    public TextField? PasswordField { get; private set; }

    public Label? FailureLabel { get; private set; }

    public bool AsksPassword { get; private set; }

    /// <summary>
    /// A headless run has nobody at the keyboard: in-process it takes the filled-in name at once. A test of the
    /// dialog turns this off.
    /// </summary>
    public static bool AnswerHeadless { get; set; } = true;

    public Task<LoginAnswer?> Ask(LoginPrompt prompt)
    {
        Close();
        if (App.Headless && AnswerHeadless && !prompt.AsksPassword && prompt.Failure is null)
        {
            return Task.FromResult<LoginAnswer?>(new LoginAnswer(prompt.Name, null, false));
        }

        answer = new TaskCompletionSource<LoginAnswer?>();
        if (world() is not { } w)
        {
            answer.SetResult(null);
            return answer.Task;
        }

        Build(w, prompt);
        Open = this;
        return answer.Task;
    }

    /// <summary>Signs in, or makes the account when <paramref name="create"/>; an empty name is not sent.</summary>
    public void Submit(bool create = false)
    {
        string name = NameField?.Text.Trim() ?? "";
        if (name.Length == 0 || answer is null)
        {
            return;
        }

        answer.TrySetResult(new LoginAnswer(name, AsksPassword ? PasswordField?.Text : null, create));
    }

    public void Cancel() => answer?.TrySetResult(null);

    /// <summary>Nothing of one program run's dialog reaches the next.</summary>
    public static void Forget() => Open = null;

    public void Close()
    {
        canvas?.Node.Destroy();
        canvas = null;
        if (Open == this)
        {
            Open = null;
        }
    }

    void Build(World w, LoginPrompt prompt)
    {
        AsksPassword = prompt.AsksPassword;
        float height = AsksPassword ? 590 : 506;
        (canvas, Node body) = OverlayPanel.Create(w, "LoginDialog", 820, height);
        float y = 36;
        Label title = Theme.Label(body, GameMultiLang.Text("LOGIN_TITLE"), TextKind.Heading, Align.Center);
        title.Rect.SetSize(740, 56).Anchor(Align.Top, 0, y);
        y += 70;
        Label info = Theme.Label(body, GameMultiLang.Text("LOGIN_INFO"), TextKind.Body, Align.Center);
        info.Rect.SetSize(740, 70).Anchor(Align.Top, 0, y);
        y += 86;

        Label nameLabel = Theme.Label(body, GameMultiLang.Text("LOGIN_NAME"));
        nameLabel.Rect.SetSize(200, 64).Anchor(Align.Top, -270, y);
        NameField = Theme.TextField(body, "", 480, Limits.NameLength);
        NameField.Rect.Anchor(Align.Top, 110, y);
        NameField.Text = prompt.Name;
        NameField.Submitted += _ => Submit();
        y += 84;

        if (AsksPassword)
        {
            Label passwordLabel = Theme.Label(body, GameMultiLang.Text("LOGIN_PASSWORD"));
            passwordLabel.Rect.SetSize(200, 64).Anchor(Align.Top, -270, y);
            PasswordField = Theme.TextField(body, "", 480, Limits.PasswordMax, password: true);
            PasswordField.Rect.Anchor(Align.Top, 110, y);
            PasswordField.Submitted += _ => Submit();
            y += 84;
        }

        FailureLabel = Theme.Label(body, prompt.Failure ?? "", TextKind.Small, Align.Center);
        FailureLabel.Color = Theme.DangerLight;
        FailureLabel.Rect.SetSize(740, 40).Anchor(Align.Top, 0, y);
        y += 52;

        Button confirm = Theme.MainButton(body, GameMultiLang.Text("LOGIN_CONFIRM"), () => Submit(), width: 230);
        // One height for the row, so that the buttons line up top and bottom.
        Button cancel = Theme.Button(body, GameMultiLang.Text("CANCEL"), Cancel, width: 230, height: 88);
        if (AsksPassword)
        {
            Button create = Theme.Button(body, GameMultiLang.Text("LOGIN_CREATE"), () => Submit(create: true), width: 230, height: 88);
            confirm.Rect.Anchor(Align.Top, -250, y);
            create.Rect.Anchor(Align.Top, 0, y);
            cancel.Rect.Anchor(Align.Top, 250, y);
        }
        else
        {
            confirm.Rect.Anchor(Align.Top, -130, y);
            cancel.Rect.Anchor(Align.Top, 130, y);
        }

        y += 100;
        Label quits = Theme.Label(body, GameMultiLang.Text("LOGIN_CANCELQUITS"), TextKind.Small, Align.Center);
        quits.Color = Theme.Quiet;
        quits.Rect.SetSize(740, 40).Anchor(Align.Top, 0, y);
        (AsksPassword && prompt.Name.Length > 0 ? PasswordField! : NameField).Focus();
    }
}
