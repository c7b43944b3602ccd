using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The first real state, its elements and its routing sequence, and the same for devices without AR.</summary>
public sealed class InitVozView : View
{
    public StateEnum vozStateAfterVozInit;
    public List<string> routingSequenceAfterElementsAdded = [];
    public List<AbstractElementSettingsAsset> elementsToAddAfterVozStateChange = [];

    /// <summary>Checks AR support first and uses the settings below on devices without it.</summary>
    public bool useDifferentInitVozForDeviceWithoutAr;

    public StateEnum vozStateAfterVozInitNoAR;
    public List<string> routingSequenceAfterElementsAddedNoAR = [];
    public List<AbstractElementSettingsAsset> elementsToAddAfterVozStateChangeNoAR = [];
}
