using Zelvo.Ioc;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Copies a packed view template to the top level of the scenes, answering within the dispatch that asked.</summary>
public sealed class InstantiateViewTemplateCommand(string viewTemplateId) : Command, IInstantiateViewTemplateCommand
{
    [Inject] public InstantiateViewCompletedSignal InstantiateViewCompletedSignal { get; set; } = null!;
    [Inject] public InstantiateViewErrorSignal InstantiateViewErrorSignal { get; set; } = null!;

    public override void Execute()
    {
        if (ViewTemplates.Find(viewTemplateId) is not { } template)
        {
            InstantiateViewErrorSignal.Dispatch($"[{nameof(InstantiateViewTemplateCommand)}] viewTemplate: {viewTemplateId} doesn't exist!");
            return;
        }

        template.Instantiate(prepare: copy => copy.Name = template.Name);
        InstantiateViewCompletedSignal.Dispatch();
    }
}
