using System.Text.Json.Serialization;
using Amalgo.Framework;

namespace Amalgo.Tutorial;

/// <summary>A test that a lesson step makes when its trigger arrives.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(HasGold), nameof(HasGold))]
[JsonDerivedType(typeof(FirstTime), nameof(FirstTime))]
public abstract class GuideCondition
{
    public abstract bool Judge();
}

/// <summary>The player has at least so many coins.</summary>
public sealed class HasGold : GuideCondition
{
    public int Amount { get; init; }

    public override bool Judge() => GameRes.Coin >= Amount;
}

/// <summary>The preference under a key is not yet the value that marks the step as seen.</summary>
public sealed class FirstTime : GuideCondition
{
    public string Trigger { get; init; } = "";

    public int Value { get; init; }

    public override bool Judge() => App.Prefs.GetInt(Trigger, 0) != Value;
}
