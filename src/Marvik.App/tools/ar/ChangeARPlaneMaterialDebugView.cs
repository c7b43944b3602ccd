using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>A developer's button that cycles the material with which the found planes are drawn.</summary>
public sealed class ChangeARPlaneMaterialDebugView : View
{
    public Button? changePlaneTemplateMaterialButton;
    public Material[] planeTemplateMaterials = [];
}
