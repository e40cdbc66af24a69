/*
 * Keeps one line of typed text and edits it from the frame's input events. A static reference says
 * which field has the keys; Focus and Blur move it, and Update reads events only while it names
 * this field. Update changes the string, raises Changed or Submitted, and calls Show, which copies
 * the state to the labels and the panel. Scroll shifts the text label so that its end stays in
 * view, and DrawOver paints the caret there.
 */
using System.Text;

namespace Amalgo.Engine;

/// <summary>
/// A line of typed text. A press focuses it; it then takes the typed text (an input method's included), backspace,
/// enter (which submits) and escape, until a press anywhere else. While one is focused, <see cref="Focused"/> tells the
/// game to leave the keys alone.
/// </summary>
public sealed class TextField : Selectable
{
    string text = "";
    string placeholder = "";
    /// <summary>
    /// Tick of the last press that focused this field, so that Update can tell it from a press
    /// elsewhere; -1 before the first.
    /// </summary>
    long pressedTick = -1;
    float blink;
    /// <summary>
    /// The face's panel as Show first found it with FocusedPanel set. It is saved once, so a panel
    /// put on the face later is replaced at the next Show.
    /// </summary>
    PanelStyle? restingPanel;

    public TextField()
    {
        HoverScale = 1;
        PressScale = 1;
    }

    public static TextField? Focused { get; private set; }

    public bool IsFocused => Focused == this;

    /// <summary>
    /// The setter turns null into an empty string and cuts to MaxLength, but does not itself raise
    /// Changed.
    /// </summary>
    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            Show();
        }
    }

    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? "";
            Show();
        }
    }

    /// <summary>The most characters it holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shows a dot for each character.</summary>
    public bool Password { get; set; }

    public Label? TextLabel { get; set; }

    public Label? PlaceholderLabel { get; set; }

    public Color CaretColor { get; set; } = new(0.486f, 0.969f, 1f);

    /// <summary>The look of the field's image while it has the keys; its own look returns on blur.</summary>
    public PanelStyle? FocusedPanel { get; set; }

    public float CaretWidth { get; set; } = 3;

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    protected internal override bool DrawsOver => true;

    public void Focus()
    {
        if (Focused != this)
        {
            // Blurs the old holder while it is still Focused, since Blur does nothing for any
            // other field.
            Focused?.Blur();
            Focused = this;
            blink = 0;
            Show();
        }
    }

    public void Blur()
    {
        if (Focused == this)
        {
            Focused = null;
            Show();
        }
    }

    public override void OnPress(in UiPointer e)
    {
        base.OnPress(e);
        if (Interactable && e.Button == 0)
        {
            pressedTick = Time.TickCount;
            Focus();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Rect.ClipChildren = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A disabled field must not stay in the static Focused, or the game would go on leaving
        // the keys alone.
        Blur();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        if (!Interactable)
        {
            Blur();
            return;
        }

        string before = text;
        IReadOnlyList<InputEvent> events = Input.Events;
        for (int i = 0; i < events.Count && IsFocused; i++)
        {
            InputEvent e = events[i];
            switch (e.Kind)
            {
                // The press that gave focus is also among this tick's events; without the tick
                // test it would blur the field at once.
                case InputKind.PointerDown when pressedTick != Time.TickCount:
                    Blur();
                    break;
                case InputKind.Text when e.Text is not null:
                    text = Limit(text + Printable(e.Text));
                    break;
                case InputKind.KeyDown when e.Key == Key.Backspace && text.Length > 0:
                    text = text[..LastCharStart(text)];
                    break;
                case InputKind.KeyDown when e.Key is Key.Return or Key.KeypadEnter && !e.Repeat:
                    // Enter leaves text and focus as they are; the handler runs before Changed is
                    // raised for letters typed earlier in the same frame.
                    Submitted?.Invoke(text);
                    break;
                case InputKind.KeyDown when e.Key == Key.Escape:
                    Blur();
                    break;
            }
        }

        blink += Time.UnscaledDeltaTime;
        // Compares with the text at the start of the frame, so many events raise one Changed, and
        // a letter typed and erased raises none.
        if (!string.Equals(before, text, StringComparison.Ordinal))
        {
            blink = 0;
            Show();
            Changed?.Invoke(text);
        }

        Scroll();
    }

    protected internal override void DrawOver(UiPainter painter)
    {
        if (!IsFocused || TextLabel is null || blink % 1.0f > 0.55f)
        {
            return;
        }

        RectF label = TextLabel.Rect.Layout;
        float x = label.X + TextWidth() + TextLabel.Node.LocalPosition.X + 1;
        float h = TextLabel.FontSize * 1.05f;
        painter.Rect(new RectF(x, label.Center.Y - (h * 0.5f), CaretWidth, h), CaretColor);
    }

    float TextWidth() => TextLabel is null || TextLabel.Text.Length == 0 ? 0 : TextLabel.Preferred(float.PositiveInfinity).X;

    /// <summary>Keeps the end of a long text, where the caret is, in view.</summary>
    void Scroll()
    {
        if (TextLabel is null)
        {
            return;
        }

        // Text 300 wide in a label 200 wide with a caret of 3 gives 305 - 200 = 105, so the label
        // moves 105 to the left.
        float over = IsFocused ? MathF.Max(0, TextWidth() + CaretWidth + 2 - TextLabel.Rect.Layout.Width) : 0;
        var at = new Vector3(-over, 0, 0);
        if (TextLabel.Node.LocalPosition != at)
        {
            TextLabel.Node.LocalPosition = at;
            UiRect.Touch();
        }
    }

    void Show()
    {
        if (FocusedPanel is not null && (Target ?? Node.Get<Graphic>()) is Image face)
        {
            restingPanel ??= face.Panel;
            face.Panel = IsFocused ? FocusedPanel : restingPanel;
        }

        if (TextLabel is not null)
        {
            TextLabel.Text = Password ? new string(App.Fonts.HasGlyph('•') ? '•' : '*', CharCount(text)) : text;
            Scroll();
        }

        PlaceholderLabel?.Node.SetActive(text.Length == 0);
        if (PlaceholderLabel is not null)
        {
            PlaceholderLabel.Text = placeholder;
        }
    }

    /// <summary>
    /// Counts whole characters, so a surrogate pair is not split: with a limit of 2, a letter, an
    /// emoji of two chars and a letter are cut at index 3.
    /// </summary>
    string Limit(string s)
    {
        if (MaxLength <= 0 || CharCount(s) <= MaxLength)
        {
            return s;
        }

        int end = 0;
        for (int n = 0; n < MaxLength; n++)
        {
            end += char.IsHighSurrogate(s[end]) && end + 1 < s.Length ? 2 : 1;
        }

        return s[..end];
    }

    static int CharCount(string s)
    {
        int n = 0;
        foreach (Rune _ in s.EnumerateRunes())
        {
            n++;
        }

        return n;
    }

    /// <summary>
    /// Needs a non-empty string; steps back two chars over a surrogate pair, so that backspace
    /// removes it whole.
    /// </summary>
    static int LastCharStart(string s) => s.Length >= 2 && char.IsLowSurrogate(s[^1]) && char.IsHighSurrogate(s[^2]) ? s.Length - 2 : s.Length - 1;

    /// <summary>
    /// Drops control characters such as tabs and line breaks, and returns the same string if there
    /// are none.
    /// </summary>
    static string Printable(string s)
    {
        foreach (char c in s)
        {
            if (char.IsControl(c))
            {
                var b = new StringBuilder(s.Length);
                foreach (char k in s)
                {
                    if (!char.IsControl(k))
                    {
                        b.Append(k);
                    }
                }

                return b.ToString();
            }
        }

        return s;
    }
}
