using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The AR manager's debug panels, bound wherever its view list is.</summary>
public static class ARDebugViewBindings
{
    public static void MapBindings(Context context)
    {
        context.MediationBinder.Bind<ChangeARPlaneMaterialDebugView>().To<ChangeARPlaneMaterialDebugViewMediator>();
        context.MediationBinder.Bind<TestARSDKErrorDialogView>().To<TestARSDKErrorDialogViewMediator>();
    }
}
