namespace Amalgo.Turrets;

/// <summary>How a bullet kind moves and whom it hits; reported by each kind, read by nobody.</summary>
public enum BulletType
{
    Ground,
    Target,
    Penetrate,
    Self,
}
