using Zelvo.Ioc;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Copies a packed view template to the top level of the scenes, answering within the dispatch that asked.</summary>
public sealed class InstantiateViewTemplateCommand(
    string viewTemplateId,
    InstantiateViewCompletedSignal instantiateViewCompleted,
    InstantiateViewErrorSignal instantiateViewError) : Command
{
    public override void Execute()
    {
        if (ViewTemplates.Find(viewTemplateId) is not { } template)
        {
            instantiateViewError.Dispatch($"[{nameof(InstantiateViewTemplateCommand)}] viewTemplate: {viewTemplateId} doesn't exist!");
            return;
        }

        template.Instantiate(prepare: copy => copy.Name = template.Name);
        instantiateViewCompleted.Dispatch();
    }
}
