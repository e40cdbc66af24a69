namespace Amalgo.Turrets;

/// <summary>The Bounty building's shot: an aimed bullet.</summary>
public sealed class BountyBullet : TargetBullet;

/// <summary>The Rotary's shell: a ground bullet.</summary>
public sealed class RotaryBullet : GroundBullet;

/// <summary>The Snow's shot: a piercing bullet.</summary>
public sealed class SnowBullet : PenetrateBullet;
