using Zelvo.Ioc;

namespace Zelvo.StoveConfig;

/// <summary>On every stove model: carries out the panel's pipe and floor-plate requests on this model.</summary>
public sealed class StoveConfigurationView : View
{
    public OfenSettings? ofenSettings;
}
