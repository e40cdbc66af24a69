/*
 * Builds the frame of the mode screen and gives each of the three modes a page to fill. Awake
 * creates the tabs and areas and lets each mode build itself in its area; Initialize then sets the
 * modes up, selects the first tab and leaves the screen hidden. ShowArea is the single place where
 * pages change, reached from a tab's Changed event or called directly, and it keeps areas and tabs
 * in step. Closing returns to the title screen.
 */
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The mode screen: tabs for the standard levels, the endless runs and the daily challenge, each with its start.</summary>
public sealed class UIMode : Amalgo.Framework.IUserInterface
{
    public const float Width = 1380;
    public const float Height = 900;

    /// <summary>
    /// Shares its index with Tabs and the name list in Awake: 0 standard, 1 endless, 2 challenge.
    /// </summary>
    readonly Node[] areas = new Node[3];

    public UIStandardMode m_UIStandardMode { get; private set; } = null!;

    public UIEndlessMode m_UIEndlessMode { get; private set; } = null!;

    public UIChallengeMode m_UIChallengeMode { get; private set; } = null!;

    public Toggle[] Tabs { get; } = new Toggle[3];

    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, Width, Height);
        const float back = 200;
        Theme.Button(panel.Node, T("MENU_BACK"), ClosePanel, width: back, height: 64).Rect.Anchor(Align.TopLeft, 24, 22);

        // Centred in the room right of the back button, with as much space on either side.
        UiRect tabs = UiRect.Create(panel.Node, "Tabs").SetSize(3 * 300 + 2 * 12, 68).Anchor(Align.Top, back / 2, 20);
        Row row = tabs.Node.Add<Row>();
        row.Spacing = 12;
        ToggleGroup group = tabs.Node.Add<ToggleGroup>();
        string[] names = ["MODE_STANDARD", "MODE_ENDLESS", "MODE_CHALLENGE"];
        for (int i = 0; i < 3; i++)
        {
            // Each handler needs its own copy: a captured i would have reached 3 by the time of a
            // click, which is outside the tabs and areas.
            int index = i;
            Tabs[i] = Tab(tabs.Node, T(names[i]), group, 300, 68);
            Tabs[i].Changed += on =>
            {
                if (on)
                {
                    ShowArea(index);
                }
            };
        }

        // The areas are inset by 40 on the left and the right, which leaves 1380 - 80 = 1300 for
        // the modes to lay out in.
        const float areaWidth = Width - 80;
        for (int i = 0; i < 3; i++)
        {
            areas[i] = UiRect.Create(panel.Node, "Area " + names[i]).Stretch(40, 30, 40, 120).Node;
        }

        m_UIStandardMode = UIStandardMode.Build(areas[0], areaWidth);
        m_UIEndlessMode = UIEndlessMode.Build(areas[1], areaWidth);
        m_UIChallengeMode = UIChallengeMode.Build(areas[2], areaWidth);
    }

    public void ShowArea(int index)
    {
        // Tips opened from one page would otherwise stay up over the next.
        TipsManager.Instance?.HideTips();
        for (int i = 0; i < areas.Length; i++)
        {
            areas[i].SetActive(i == index);
        }

        // Set without notifying, because a Changed event would call ShowArea again. The tabs are
        // set here at all because Initialize calls this method without a click.
        Tabs[index].SetWithoutNotify(true);
        foreach (Toggle tab in Tabs)
        {
            if (tab != Tabs[index])
            {
                tab.SetWithoutNotify(false);
            }
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        m_UIStandardMode.Initialize();
        m_UIEndlessMode.Initialize();
        m_UIChallengeMode.Initialize();
        ShowArea(0);
        Hide();
    }

    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
    }

    /// <summary>
    /// Hides the tips first, since they are held by TipsManager and would not close with this
    /// panel.
    /// </summary>
    public override void ClosePanel()
    {
        TipsManager.Instance?.HideTips();
        PanelMotion.Close(m_RootUI!);
        MenuManager.Instance?.m_UIMenu.Show();
    }
}
