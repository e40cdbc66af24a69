namespace Amalgo.Board;

/// <summary>The seven four-cell shapes, and D, the one-cell shape that carries a given content.</summary>
public enum ShapeType
{
    J = 0,
    L = 1,
    T = 2,
    O = 3,
    I = 4,
    Z = 5,
    S = 6,
    D = 7,
}
