namespace Amalgo.Engine;

/// <summary>
/// A way from one state (or from any) to another, taken when all its conditions hold: bools equal to a value, triggers
/// set, and, with <see cref="AtEnd"/>, the clip at its end. The triggers it names are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    readonly Animator owner;

    internal AnimatorTransition(Animator owner, AnimatorState? from, AnimatorState to)
    {
        this.owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public bool ExitAtEnd { get; private set; }

    internal List<(int Parameter, bool IsTrigger, bool Value)> Conditions { get; } = [];

    internal bool HasTrigger { get; private set; }

    public AnimatorTransition WhenBool(string name, bool value)
    {
        Conditions.Add((owner.Declare(name, false), false, value));
        return this;
    }

    public AnimatorTransition WhenTrigger(string name)
    {
        Conditions.Add((owner.Declare(name, true), true, true));
        HasTrigger = true;
        return this;
    }

    /// <summary>
    /// Only once the clip has played to its end: a clip that does not loop waits there until the other conditions hold;
    /// a looping one leaves at the end of a loop.
    /// </summary>
    public AnimatorTransition AtEnd()
    {
        ExitAtEnd = true;
        return this;
    }
}
