namespace Zelvo.RoutingModule.Impl;

/// <summary>The two answers of a template instantiation, given within the dispatch that asked for it.</summary>
public interface IInstantiateViewTemplateCommand
{
    InstantiateViewCompletedSignal InstantiateViewCompletedSignal { get; set; }
    InstantiateViewErrorSignal InstantiateViewErrorSignal { get; set; }
}
