using Zelvo.Ioc;

namespace Zelvo.TransitionModule.Impl;

/// <summary>Asks whether a participant with this view id exists.</summary>
public sealed class TransitionValidationSignal : Signal<string>;

/// <summary>A participant's answer to <see cref="TransitionValidationSignal"/>, given during that dispatch.</summary>
public sealed class TransitionValidationResponseSignal : Signal<string>;

public sealed class TransitionHideSignal : Signal<string>;

public sealed class TransitionShowSignal : Signal<string>;

public sealed class TransitionHideCompletedSignal : Signal<string>;

public sealed class TransitionShowCompletedSignal : Signal<string>;

/// <summary>A transition view's own report that its show or hide has finished.</summary>
public sealed class TransitionViewCompletedSignal : Signal;
