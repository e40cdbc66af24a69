namespace Amalgo.Enemies;

/// <summary>A request for a buff: which one, how many stacks, and whether it is the abnormal variant.</summary>
public readonly record struct BuffInfo(EnemyBuffName EnemyBuffName, int Stacks, bool IsAbnormal);
