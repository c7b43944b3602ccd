namespace Zelvo.TransitionModule.Impl;

/// <summary>How the groups of a transition are rearranged before they play; all off plays them as routing gave them.</summary>
public interface ITransitionConfiguration
{
    bool revertViewTransitionHide { get; set; }

    bool revertViewTransitionShow { get; set; }

    bool collapseViewTransitionHide { get; set; }

    bool collapseViewTransitionShow { get; set; }
}
