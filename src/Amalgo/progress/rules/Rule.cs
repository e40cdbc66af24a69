using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>
/// A battle rule: one change to a whole endless battle from its start. Rules hold no state; what they change lives in
/// the run-state and the battle's run-wide buffs and skills, which every battle resets.
/// </summary>
public abstract class Rule
{
    public abstract RuleName RuleName { get; }

    /// <summary>Whether the rule is registered and so may be chosen; an unregistered rule can never be obtained.</summary>
    public virtual bool Add => true;

    /// <summary>The picture of the rule, under art/.</summary>
    public string Icon => "rules/" + RuleName;

    /// <summary>Before the board of a new battle is built, and on restore before the board comes back.</summary>
    public virtual void BeforeGameLoad()
    {
    }

    /// <summary>Once in a new battle, after its board is built; never on restore, so what it places comes back with the board.</summary>
    public virtual void OnGameInit()
    {
    }

    /// <summary>In a new battle after <see cref="OnGameInit"/>, and again on every restore.</summary>
    public virtual void OnGameLoad()
    {
    }

    /// <summary>The numbers of the description in placeholder order, read from what the rule really changes.</summary>
    public virtual string[] TextValues => [];

    public string Description => GameMultiLang.Format(RuleName.ToString(), TextValues);
}
