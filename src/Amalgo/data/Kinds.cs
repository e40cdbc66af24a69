namespace Amalgo.Data;

/// <summary>The kinds of authored content record.</summary>
public enum AttType
{
    Turret = 0,
    Mark = 1,
    Enemy = 2,
    Technology = 3,
}

/// <summary>The five elements; in recipes an element is its number (10 to 14 mark coded recipes).</summary>
public enum ElementType
{
    GOLD = 0,
    WOOD = 1,
    WATER = 2,
    FIRE = 3,
    DUST = 4,
    None = 5,
}

public enum StrategyType
{
    Element,
    Composite,
    Building,
}

/// <summary>The shapes of a turret's range.</summary>
public enum RangeType
{
    Circle,
    HalfCircle,
    Line,
}

public enum ModeType
{
    Standard = 0,
    Endless = 1,
    Challenge = 2,
}

public enum ChallengeChoiceType
{
    Turret = 0,
    Trap = 1,
    Technology = 2,
}

/// <summary>What a board tile carries. Stored in saves.</summary>
public enum GameTileContentType
{
    Empty = 0,
    Destination = 1,
    SpawnPoint = 2,
    ElementTurret = 3,
    AmalgoTurret = 4,
    Trap = 5,
    TurretBase = 6,
}

/// <summary>The enemy kinds. Stored in saves; the odd spellings are the stored names.</summary>
public enum EnemyType
{
    Soilder = 0,
    Runner = 1,
    Restorer = 2,
    Tanker = 3,
    Transfer = 4,
    Froster = 5,
    Fission = 6,
    Leader = 7,
    Fisson_Small = 8,
    Hamster = 9,
    SixArmor = 10,
    Divider = 11,
    Blinker = 12,
    Binary = 13,
    IceBall = 14,
    Borner = 15,
    Armorer = 16,
    Borner2 = 17,
    AircraftCarrier = 18,
    AircraftCarrier2 = 19,
    GoldKeeper = 20,
    Divider_Middle = 21,
    Divider_Small = 22,
    Knight = 23,
    Knight2 = 24,
    Cheetah = 25,
    Rhinoceros = 26,
    Bipolar = 27,
    None = 28,
}

/// <summary>The composite kinds (12 to 15 are the buildings), and none.</summary>
public enum AmalgoTurretName
{
    Sniper = 0,
    Rapider = 1,
    Constructor = 2,
    Scatter = 3,
    Mortar = 4,
    Rotary = 5,
    Ultra = 6,
    Snow = 7,
    Coordinator = 8,
    Boomerrang = 9,
    Super = 10,
    Core = 11,
    Prism = 12,
    Amplifier = 13,
    Teleportor = 14,
    Bounty = 15,
    Chiller = 16,
    Firer = 17,
    Laser = 18,
    Bombard = 19,
    Miner = 20,
    Nuclear = 21,
    None = 22,
}
