using Zelvo.Ioc;

namespace Zelvo.TransformAnchorProperty.Impl;

public sealed class AddOrUpdateTransformAnchorCommand(
    string anchorId,
    EngineTransformVO record,
    TransformAnchorModel model,
    TransformAnchorHandlerService service,
    OnTransformAchorUpdatedSignal onUpdated) : Command
{
    public override void Execute()
    {
        if (model.IsAnchorAlreadyAdded(anchorId))
            onUpdated.Dispatch(anchorId, record);
        else
            service.AddAnchor(anchorId, record);
    }
}
