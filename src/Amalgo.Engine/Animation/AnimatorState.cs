namespace Amalgo.Engine;

/// <summary>A named state of an animator, with the clip it plays and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>While in this state the node and its children take no input (a panel shut or shutting).</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Tried in the order they were added.</summary>
    internal List<AnimatorTransition> Transitions { get; } = [];
}
