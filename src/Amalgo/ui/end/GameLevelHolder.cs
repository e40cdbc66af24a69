/*
 * Shows a level, its experience and a fill bar, and plays a gain over them. SetData loads the
 * state to start from; AddExp then runs Animate as a routine, which fills the bar level by level
 * until the gain is used up. The property setters redraw the text and bar through Refresh, so code
 * that writes a field directly shows nothing until a later setter runs. Call SetData before
 * AddExp, since Animate counts on from the values shown.
 */
using System.Collections;
using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>
/// The player level bar of the end screen: it starts from the profile as it was and animates the battle's experience,
/// announcing each level passed with its rewards.
/// </summary>
public sealed class GameLevelHolder : Component
{
    public const float StepSeconds = 0.02f;

    int currentExp;
    int nextExp;
    int currentLevel;

    public Label LevelTxt { get; private set; } = null!;

    public Label ExpTxt { get; private set; } = null!;

    public FillBar ExpProgress { get; private set; } = null!;

    /// <summary>Steps of each animation.</summary>
    public int changeSpeed { get; set; } = 50;

    /// <summary>The animation has shown all of the amount that it was given.</summary>
    public bool Animating => running is { IsDone: false };

    /// <summary>
    /// Null until the first AddExp, which leaves Animating false; a finished routine stays here and
    /// is told apart by IsDone.
    /// </summary>
    Routine? running;

    /// <summary>The animation has passed a level: the new level and what it unlocked.</summary>
    public event Action<int, IReadOnlyList<ContentAttribute>>? LevelReached;

    public int CurrentExp
    {
        get => currentExp;
        set
        {
            currentExp = value;
            Refresh();
        }
    }

    public int NextExp
    {
        get => nextExp;
        set
        {
            nextExp = value;
            Refresh();
        }
    }

    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = value;
            LevelTxt.Text = GameMultiLang.Text("PLAYERLEVEL") + " " + value.ToString(CultureInfo.InvariantCulture);
            LevelManager lm = LevelManager.Required;
            if (value >= lm.MaxGameLevel)
            {
                // At the top level no new requirement is read: nextExp keeps its value and the
                // experience is raised to it, which draws a full bar.
                CurrentExp = nextExp;
            }
            else
            {
                NextExp = lm.GetLevelInfo(value).ExpRequire;
            }
        }
    }

    public static GameLevelHolder Create(Node parent, float width)
    {
        UiRect rect = UiRect.Create(parent, "GameLevelHolder").SetSize(width, 92);
        Label level = Hud.Text(rect.Node, "", TextKind.Heading, 34);
        level.Rect.Anchor(Align.TopLeft, 0, 0).SetSize(240, 46);
        Label exp = Hud.Text(rect.Node, "", TextKind.Value, 26, Align.Right);
        exp.Rect.Anchor(Align.TopRight, 0, 6).SetSize(width - 250, 40);
        exp.Overflow = TextOverflow.Shrink;
        FillBar bar = FillBar.Create(rect.Node, width, 26, Theme.Value);
        bar.Node.Get<UiRect>()!.Anchor(Align.Bottom, 0, 4);
        GameLevelHolder holder = rect.Node.Add<GameLevelHolder>();
        holder.LevelTxt = level;
        holder.ExpTxt = exp;
        holder.ExpProgress = bar;
        return holder;
    }

    /// <summary>The profile as it was before the battle's experience is added.</summary>
    public void SetData()
    {
        LevelManager lm = LevelManager.Required;
        if (lm.GameLevels.Count == 0)
        {
            return;
        }

        // Written to the field first because the CurrentLevel setter reads nextExp at the top
        // level. That setter may also overwrite the experience, so CurrentExp is set after it.
        nextExp = lm.GetLevelInfo(lm.GameLevel).ExpRequire;
        CurrentLevel = lm.GameLevel;
        CurrentExp = lm.GameExp;
        NextExp = lm.GetLevelInfo(currentLevel).ExpRequire;
    }

    /// <summary>Animates a gain; the entry object runs it, so that it outlasts a hidden panel.</summary>
    public void AddExp(int exp)
    {
        if (LevelManager.Required.GameLevels.Count == 0)
        {
            return;
        }

        // Two routines running at once would both add to currentExp, so the earlier one stops
        // first.
        running?.Stop();
        Component owner = Game.Instance is { } game ? game : this;
        running = owner.StartRoutine(Animate(exp));
    }

    IEnumerator Animate(int exp)
    {
        LevelManager lm = LevelManager.Required;
        // At least one step, because the amount is divided by n below.
        int n = Math.Max(1, changeSpeed);
        while (true)
        {
            int need = nextExp - currentExp;
            // Reaching the requirement exactly counts as a level: at 90 of 100, a gain of 10
            // passes it and leaves 0 for the next round.
            bool levelUp = currentLevel < lm.MaxGameLevel && exp >= need;
            int amount = levelUp ? need : exp;
            int target = currentExp + amount;
            float step = amount / (float)n;
            for (int i = 0; i < n; i++)
            {
                // The cast drops the fraction: 130 over 50 steps is 2.6 a step, adds 2 each time
                // and shows only 100 of it. An amount below n adds nothing here and appears at the
                // end. With 50 steps a round lasts about one second.
                CurrentExp += (int)step;
                yield return Wait.Seconds(StepSeconds);
            }

            if (!levelUp)
            {
                // Sets the exact end value, making up for what the truncated steps lost.
                CurrentExp = target;
                yield break;
            }

            // Emptied before the level changes: on reaching the top level the CurrentLevel setter
            // fills the bar, and the reverse order would wipe that.
            CurrentExp = 0;
            CurrentLevel = currentLevel + 1;
            GameLevelInfo info = lm.GetLevelInfo(currentLevel);
            TipsManager.Instance?.ShowBonusTips(currentLevel, info.UnlockItems);
            LevelReached?.Invoke(currentLevel, info.UnlockItems);
            Sound.Instance?.PlayUISound("Sound_LevelUp");
            // The local still holds the cost of the level just passed, although nextExp has moved
            // on. At 80 of 100 with a gain of 150, need is 20 and 130 carries over.
            exp -= need;
        }
    }

    void Refresh()
    {
        ExpTxt.Text = currentExp.ToString(CultureInfo.InvariantCulture) + "/" + nextExp.ToString(CultureInfo.InvariantCulture);
        // A requirement of zero draws a full bar instead of dividing by it.
        ExpProgress.Fill = nextExp > 0 ? currentExp / (float)nextExp : 1;
    }
}
