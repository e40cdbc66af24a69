using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>An enemy walking the path.</summary>
public abstract class Enemy : ReusableObject
{
}
