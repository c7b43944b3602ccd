using Zelvo.Ioc;

namespace Zelvo.TransitionModule.Impl;

public interface ITransitionConfigurationService
{
    ITransitionConfiguration Configuration { get; set; }

    /// <summary>The hide and the show groups to play, as the configuration arranges them; resolved when it returns.</summary>
    Promise<List<List<string>>, List<List<string>>> Sort(List<List<string>> hideGroups, List<List<string>> showGroups);
}
