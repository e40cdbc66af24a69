using Amalgo.Data;

namespace Amalgo.Framework;

/// <summary>Run parameters kept across battles; nothing reads them yet.</summary>
public static class GameParam
{
    public static int GroundSize { get; set; } = 25;

    public static int TrapCount { get; set; }

    public static void ResetGameParam() => GroundSize = StaticData.GroundSize;
}
