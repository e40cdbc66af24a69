using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI.Settings;

/// <summary>
/// One rebindable action: its toggle arms it, and the first keyboard key pressed then becomes its key, unless another
/// action (or this one) already has that key, which the message line reports.
/// </summary>
public sealed class KeyBingdingSetter : Component
{
    public KeyBindingActions m_KeyAction { get; set; }

    public Label keyTxt { get; set; } = null!;

    public Toggle m_Toggle { get; set; } = null!;

    public bool isCheckingInput { get; private set; }

    /// <summary>The frame in which this row last took a key, so that the key does nothing else that frame.</summary>
    public long TookKeyFrame { get; private set; } = -1;

    public void SetContent()
    {
        Key key = InputManager.Instance?.GetKeyForAction(m_KeyAction) ?? Key.None;
        keyTxt.Text = key.ToString();
    }

    public void ClickSetToggle(bool value)
    {
        isCheckingInput = value;
        keyTxt.Text = value ? GameMultiLang.Text("SET_PRESSKEY") : keyTxt.Text;
        if (!value)
        {
            SetContent();
        }
    }

    protected override void Update()
    {
        if (!isCheckingInput)
        {
            return;
        }

        // The lowest key code that went down this frame, as the key list is scanned in order.
        Key key = Key.None;
        for (Key k = Key.None + 1; k < Key.Count; k++)
        {
            if (Input.GetKeyDown(k))
            {
                key = k;
                break;
            }
        }

        if (key == Key.None)
        {
            return;
        }

        TookKeyFrame = Time.FrameCount;
        if (InputManager.Instance is { } input && input.SetKeyBinding(m_KeyAction, key))
        {
            SetContent();
        }

        m_Toggle.IsOn = false;
    }

    protected override void OnDisable()
    {
        if (isCheckingInput)
        {
            m_Toggle.SetWithoutNotify(false);
            ClickSetToggle(false);
        }
    }
}
