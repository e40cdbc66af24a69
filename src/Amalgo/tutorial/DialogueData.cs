using System.Text;
using Amalgo.Data;

namespace Amalgo.Tutorial;

/// <summary>
/// One step of a lesson, or one set of the guide's remarks: it waits for a trigger, checks its conditions, runs its
/// start events, has the guide type its lines and runs its end events once the player has clicked through.
/// </summary>
public sealed class DialogueData
{
    public TutorialType TriggerType { get; init; }

    public List<GuideCondition> GuideConditions { get; init; } = [];

    /// <summary>Language keys of the lines, in order.</summary>
    public List<string> Words { get; init; } = [];

    /// <summary>The step ends by itself once its last line is typed.</summary>
    public bool DontNeedClickEnd { get; init; }

    /// <summary>Seconds of game time between the trigger and the first line.</summary>
    public float WaitingTime { get; init; }

    public List<GuideEvent> GuideStartEvents { get; init; } = [];

    public List<GuideEvent> GuideEndEvents { get; init; } = [];

    /// <summary>The translated lines one under the other, for whoever writes the lessons.</summary>
    public string GuideNote => PreviewWords();

    public string PreviewWords()
    {
        if (GameMultiLang.Instance is null)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (string key in Words)
        {
            text.Append(GameMultiLang.GetTraduction(key)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The kinds of event that a step may run, for whoever writes the lessons.</summary>
    public static IEnumerable<Type> GetGuideEventList() => ConcreteKinds(typeof(GuideEvent));

    public static IEnumerable<Type> GetGuideConditionList() => ConcreteKinds(typeof(GuideCondition));

    public static bool AlwaysFalse() => false;

    static IEnumerable<Type> ConcreteKinds(Type root) =>
        root.Assembly.GetTypes().Where(t => t.IsSubclassOf(root) && !t.IsAbstract && !t.IsGenericType);

    /// <summary>Every condition holds, tested in order up to the first that fails.</summary>
    public bool Judge()
    {
        foreach (GuideCondition condition in GuideConditions)
        {
            if (!condition.Judge())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Runs a list of events in order; one that fails is logged and the rest still run.</summary>
    public static void Run(List<GuideEvent> events)
    {
        foreach (GuideEvent e in events)
        {
            try
            {
                e.Trigger();
            }
            catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
            {
                Log.Warn($"引导事件{e.GetType().Name}失败: {ex.Message}");
            }
        }
    }
}
