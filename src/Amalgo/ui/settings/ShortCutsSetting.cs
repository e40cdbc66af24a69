using Amalgo.Framework;

namespace Amalgo.UI.Settings;

/// <summary>The rows of the rebindable actions and the reset of all keys.</summary>
public sealed class ShortCutsSetting : Component
{
    public List<KeyBingdingSetter> m_Setters { get; } = [];

    public void Initialize() => SetAllContents();

    public void SetAllContents()
    {
        foreach (KeyBingdingSetter setter in m_Setters)
        {
            setter.SetContent();
        }
    }

    public void ResetAllKey()
    {
        InputManager.Instance?.ResetAllKeys();
        SetAllContents();
    }

    /// <summary>A row is waiting for a key, or took one this frame.</summary>
    public bool IsRebinding
    {
        get
        {
            foreach (KeyBingdingSetter setter in m_Setters)
            {
                if (setter.isCheckingInput || setter.TookKeyFrame == Time.FrameCount)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
