using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class RemoveSingleElementCommand(
    AbstractElementSettingsAsset settingsAsset, Promise promise, RemoveElementsSignal removeElementsSignal) : Command
{
    public override void Execute() => removeElementsSignal.Dispatch([settingsAsset], promise);
}
