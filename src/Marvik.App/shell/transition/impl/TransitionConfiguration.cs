namespace Zelvo.TransitionModule.Impl;

public sealed class TransitionConfiguration : ITransitionConfiguration
{
    public bool revertViewTransitionHide { get; set; }

    public bool revertViewTransitionShow { get; set; }

    public bool collapseViewTransitionHide { get; set; }

    public bool collapseViewTransitionShow { get; set; }
}
