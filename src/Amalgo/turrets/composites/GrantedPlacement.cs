using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>
/// What a granted content needs to know while it is being placed: whether it is a challenge choice, and which
/// technology granted it. The choice and technology panels set these; every battle starts with neither.
/// </summary>
public static class GrantedPlacement
{
    public static bool PlacingChoice { get; set; }

    public static TechnologyName? SelectingTech { get; set; }

    public static void Reset()
    {
        PlacingChoice = false;
        SelectingTech = null;
    }
}
