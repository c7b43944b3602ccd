namespace Zelvo.UIModule;

/// <summary>Decides once, as it wakes, whether the device is a phone: its physical diagonal is shorter than the limit.</summary>
public sealed class UIPhoneTabletDiscriminator : SingletonBehaviour<UIPhoneTabletDiscriminator>
{
    /// <summary>Millimetres.</summary>
    public float maxPhysicalPhoneDiagonaleInMM = 195;

    public bool useDoubleDPIInEditor;
    public bool isPhone;

    public bool IsPhone => isPhone;

    public static float GetPhysicalScreenDiagonalInMillimeter() => PhysicalScreen.DiagonalInMillimetres(Screen.Size, Screen.Dpi);

    public static float GetDiagonale(Vector2 size) => size.Length();

    public static float ConvertInchToMillimeter(float value) => value * PhysicalScreen.MillimetresPerInch;

    protected override void OnWake() => isPhone = GetPhysicalScreenDiagonalInMillimeter() < maxPhysicalPhoneDiagonaleInMM;
}
