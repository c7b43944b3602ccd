using Zelvo.Ioc;

namespace Zelvo.TransformAnchorProperty.Impl;

public sealed class RemoveTransformAnchorCommand(string anchorId, TransformAnchorModel model, TransformAnchorHandlerService service) : Command
{
    public override void Execute()
    {
        if (model.IsAnchorAlreadyAdded(anchorId))
            service.RemoveAnchor(anchorId);
        else
            Log.Warning(this, $"Trying to delete an anchor which was not yet added: '{anchorId}'.");
    }
}
