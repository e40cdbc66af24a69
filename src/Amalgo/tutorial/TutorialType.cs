namespace Amalgo.Tutorial;

/// <summary>The moments at which a newcomer may be taught something; a lesson step waits for one.</summary>
public enum TutorialType
{
    None = 0,
    DrawBtnClick = 1,
    NextWaveBtnClick = 2,
    TurretSelect = 3,
    BlueprintSelect = 4,
    MouseMove = 5,
    WheelMove = 6,
    NextWaveStart = 7,
    ConfirmShape = 8,
    ShopBtnClick = 9,
    ElementBenefitEnter = 10,
    AmalgoBtnClick = 11,
    SelectShape = 12,
    SystemBtnClick = 13,
    GuideBookContinue = 14,
    ResetBtnClick = 15,
    RefreshBtnClick = 16,

    /// <summary>A composite turret has been raised a quality from its tips, so that a lesson can go on from it.</summary>
    UpgradeBtnClick = 17,
}
