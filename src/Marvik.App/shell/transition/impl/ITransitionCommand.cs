using Zelvo.TransitionModule.Api;

namespace Zelvo.TransitionModule.Impl;

/// <summary>What <see cref="TransitionCommand"/> is given.</summary>
public interface ITransitionCommand
{
    ITransitionConfigurationService ConfigurationService { get; set; }

    TransitionCompletedSignal TransitionCompleted { get; set; }

    TransitionErrorSignal TransitionError { get; set; }

    TransitionHideSignal TransitionHide { get; set; }

    TransitionShowSignal TransitionShow { get; set; }

    TransitionValidationSignal TransitionValidation { get; set; }

    TransitionValidationResponseSignal TransitionValidationResponse { get; set; }

    TransitionShowCompletedSignal TransitionShowCompleted { get; set; }

    TransitionHideCompletedSignal TransitionHideCompleted { get; set; }

    ITransitionDataQueue Queue { get; set; }
}
