using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The container scene's context; its commands and models come from the root context.</summary>
public sealed class ContainerSceneContext(ContainerSceneContextView view) : Context(view);
