/*
 * Wraps the asset in a one-item list and hands on the caller's promise, leaving its settling to
 * the signal's handler.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class AddSingleElementCommand(
    AbstractElementSettingsAsset settingsAsset, Promise promise, AddElementsSignal addElementsSignal) : Command
{
    public override void Execute() => addElementsSignal.Dispatch([settingsAsset], promise);
}
