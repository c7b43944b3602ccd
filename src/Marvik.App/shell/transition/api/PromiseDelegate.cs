using Zelvo.Ioc;

namespace Zelvo.TransitionModule.Api;

/// <summary>Starts a view's show or hide; the promise settles when the view has finished.</summary>
public delegate IPromise PromiseDelegate();
