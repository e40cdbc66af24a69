namespace Amalgo.Engine;

/// <summary>
/// A small state machine over clips, driven by named bools and triggers. Each tick it first takes the first transition
/// whose conditions hold (those from any state before the current state's own, each in the order added), then plays the
/// current clip on, raising the clip's events. The first state added is the entry state.
/// <para>
/// It ticks with its node, so it pauses while the node is inactive and goes on where it was. A pool that reuses the node
/// calls <see cref="Reset"/> to start it again from the entry state.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    // A loop shorter than a tick still moves on; more loops than this in one tick are let go.
    const int MaxLoopsPerTick = 8;

    // Fifteen ticks of 1/60 s add up to a hair under a quarter second in floats; that is the end of a quarter-second clip.
    const float EndSlack = 1e-5f;

    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> fromAny = [];
    readonly Dictionary<string, int> parameters = [];
    readonly List<(string Name, bool IsTrigger, bool Initial)> declared = [];
    readonly List<bool> values = [];
    AnimatorState? current;
    AnimatorState? entry;
    float time;
    bool ended;
    bool entered;

    // Counts the states entered, so that an event whose listener moved the animator stops the play of the old state.
    int entries;

    /// <summary>Raised with the name of each clip event as the play passes it.</summary>
    public event Action<string>? Event;

    public string CurrentState => current?.Name ?? "";

    public string EntryState
    {
        get => entry?.Name ?? "";
        set => entry = Find(value);
    }

    /// <summary>How far the current clip is through its loop, 0 to 1.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current is null || current.Clip.Duration <= 0)
            {
                return ended ? 1 : 0;
            }

            return time / current.Clip.Duration;
        }
    }

    /// <summary>False while the current state blocks input.</summary>
    public bool TakesInput => current is null || !current.BlocksInput;

    /// <summary>Whether the animator is in that state and its clip still plays (a looping clip always does).</summary>
    public bool IsPlaying(string state) => current is not null && current.Name == state && !ended;

    /// <summary>Whether a node may take input: not while it or an ancestor is animated into a state that blocks it.</summary>
    public static bool InputAllowed(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            IReadOnlyList<Component> list = n.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is Animator a && a.IsActiveAndEnabled && !a.TakesInput)
                {
                    return false;
                }
            }
        }

        return true;
    }

    // --- Building ------------------------------------------------------------------------------------------------

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (FindOrNone(name) is not null)
        {
            throw new ArgumentException($"The animator on '{Node?.Name}' has a state '{name}' already.", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        states.Add(state);
        if (entry is null)
        {
            entry = state;
            current = state;
        }

        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        AnimatorState source = Find(from);
        var t = new AnimatorTransition(this, source, Find(to));
        source.Transitions.Add(t);
        return t;
    }

    /// <summary>
    /// A transition from whatever state the animator is in. One with a trigger may enter the state it is in, to play it
    /// again (a cannon that fires before its recoil ends); one without does not, or it would restart every tick.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, Find(to));
        fromAny.Add(t);
        return t;
    }

    public void AddBool(string name, bool initial = false)
    {
        int i = Declare(name, false);
        declared[i] = (name, false, initial);
        values[i] = initial;
    }

    public void AddTrigger(string name) => Declare(name, true);

    internal int Declare(string name, bool trigger)
    {
        if (parameters.TryGetValue(name, out int i))
        {
            if (declared[i].IsTrigger != trigger)
            {
                throw new ArgumentException($"The animator on '{Node?.Name}' has '{name}' as a {KindOf(!trigger)}, not a {KindOf(trigger)}.");
            }

            return i;
        }

        parameters[name] = declared.Count;
        declared.Add((name, trigger, false));
        values.Add(false);
        return declared.Count - 1;
    }

    static string KindOf(bool trigger) => trigger ? "trigger" : "bool";

    AnimatorState? FindOrNone(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return states[i];
            }
        }

        return null;
    }

    AnimatorState Find(string name) =>
        FindOrNone(name) ?? throw new ArgumentException($"The animator on '{Node?.Name}' has no state '{name}'.", nameof(name));

    // --- Driving -------------------------------------------------------------------------------------------------

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public void SetBool(string name, bool value) => values[Index(name, false)] = value;

    public bool GetBool(string name) => values[Index(name, false)];

    /// <summary>Sets a trigger: it stays set until a transition that names it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => values[Index(name, true)] = true;

    public void ResetTrigger(string name) => values[Index(name, true)] = false;

    int Index(string name, bool trigger)
    {
        if (!parameters.TryGetValue(name, out int i))
        {
            throw new ArgumentException($"The animator on '{Node?.Name}' has no {KindOf(trigger)} '{name}'.", nameof(name));
        }

        if (declared[i].IsTrigger != trigger)
        {
            throw new ArgumentException($"The animator on '{Node?.Name}' has '{name}' as a {KindOf(!trigger)}, not a {KindOf(trigger)}.");
        }

        return i;
    }

    /// <summary>Enters a state at once and plays its clip from the start.</summary>
    public void Play(string state) => Enter(Find(state));

    /// <summary>
    /// Back to the entry state from its start, with every bool at its initial value and no trigger set. The clip that
    /// was playing is first put back to its own start, which undoes a kick, fade or shrink that began at rest.
    /// </summary>
    public void Reset()
    {
        for (int i = 0; i < values.Count; i++)
        {
            values[i] = declared[i].Initial;
        }

        if (entered && current is not null && Node is not null)
        {
            current.Clip.Pose(Node, 0);
        }

        if (entry is not null)
        {
            Enter(entry);
        }
    }

    protected override void Update()
    {
        if (current is null)
        {
            return;
        }

        if (!entered)
        {
            Enter(current);
        }

        TryTransition(ended);
        Advance(current.Clip.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    void Enter(AnimatorState state)
    {
        current = state;
        time = 0;
        ended = false;
        entered = true;
        int stamp = ++entries;
        if (Node is not null)
        {
            state.Clip.Pose(Node, 0);
        }

        RaiseStart(state.Clip, stamp);
    }

    void Advance(float dt)
    {
        if (ended)
        {
            return;
        }

        AnimationClip clip = current!.Clip;
        int stamp = entries;
        float d = clip.Duration;
        float from = d > 0 ? time / d : 0;
        time += dt;
        float to = d > 0 ? time / d : 1;
        if (to < 1 - EndSlack)
        {
            clip.Pose(Node, to);
            Raise(clip, from, to, stamp);
            return;
        }

        if (!clip.Loop || d <= 0)
        {
            time = d;
            ended = true;
            clip.Pose(Node, 1);
            if (Raise(clip, from, 1, stamp))
            {
                TryTransition(true);
            }

            return;
        }

        for (int loops = 1; to >= 1 - EndSlack; loops++)
        {
            clip.Pose(Node, 1);
            if (!Raise(clip, from, 1, stamp) || TryTransition(true) || !RaiseStart(clip, stamp))
            {
                return;
            }

            time = MathF.Max(time - d, 0);
            to = MathF.Max(to - 1, 0);
            from = 0;
            if (loops == MaxLoopsPerTick)
            {
                time = 0;
                to = 0;
            }
        }

        clip.Pose(Node, to);
        Raise(clip, 0, to, stamp);
    }

    /// <summary>Raises the events in (from, to]; false when a listener moved the animator to another state.</summary>
    bool Raise(AnimationClip clip, float from, float to, int stamp)
    {
        List<(float At, string Name)> list = clip.Events;
        for (int i = 0; i < list.Count && entries == stamp; i++)
        {
            float at = list[i].At;
            if (at > from && at <= to)
            {
                Event?.Invoke(list[i].Name);
            }
        }

        return entries == stamp;
    }

    bool RaiseStart(AnimationClip clip, int stamp)
    {
        List<(float At, string Name)> list = clip.Events;
        for (int i = 0; i < list.Count && list[i].At <= 0 && entries == stamp; i++)
        {
            Event?.Invoke(list[i].Name);
        }

        return entries == stamp;
    }

    bool TryTransition(bool atEnd)
    {
        for (int i = 0; i < fromAny.Count; i++)
        {
            AnimatorTransition t = fromAny[i];
            if ((t.To != current || t.HasTrigger) && Holds(t, atEnd))
            {
                Take(t);
                return true;
            }
        }

        List<AnimatorTransition> own = current!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i], atEnd))
            {
                Take(own[i]);
                return true;
            }
        }

        return false;
    }

    bool Holds(AnimatorTransition t, bool atEnd)
    {
        if (t.ExitAtEnd && !atEnd)
        {
            return false;
        }

        List<(int Parameter, bool IsTrigger, bool Value)> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (values[conditions[i].Parameter] != conditions[i].Value)
            {
                return false;
            }
        }

        return true;
    }

    void Take(AnimatorTransition t)
    {
        List<(int Parameter, bool IsTrigger, bool Value)> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].IsTrigger)
            {
                values[conditions[i].Parameter] = false;
            }
        }

        Enter(t.To);
    }
}
