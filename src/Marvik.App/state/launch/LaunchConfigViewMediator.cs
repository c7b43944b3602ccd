/*
 * Advances by signals: a routing change or button click leads to StartIfMember, granted
 * permissions to Launch, the finished preparation to StartSequence, and the finished sequence to
 * the onward route. Each request sets its own flag before dispatching, and the answering handler
 * ignores answers while that flag is unset. Membership is checked again at the end, so leaving
 * during the sequence prevents the onward route.
 */
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Zelvo.LaunchConfig;

/// <summary>
/// Drives the way into AR: permissions once per run, the launch preparation once per run, then the state sequence and the
/// route onward. An aborted sequence forgets both, so the next start asks again.
/// </summary>
public sealed class LaunchConfigViewMediator(
    LaunchConfigView view, IRoutingViewHandler routing, LaunchConfigModel model, CheckPermissionsSignal checkPermissionsSignal,
    InitLaunchConfigSignal initLaunchConfigSignal, StartStateSequenceSignal startStateSequenceSignal,
    StateSequenceCompletedSignal stateSequenceCompletedSignal, StateSequenceAbortedSignal stateSequenceAbortedSignal,
    RoutingSignal routingSignal, SequenceRoutingSignal sequenceRoutingSignal, PreviousStateRoutingSignal previousStateRoutingSignal,
    IRoutingStateModel routingStateModel, LanuchConfigViewGoToARFailedSignal goToARFailedSignal) : Mediator
{
    bool isRoutingMember;
    bool permissionsChecked;
    bool initLaunchConfigCompleted;
    bool initIsDispatchByMySelf;
    bool checkPermissionIsDispatchedByMySelf;

    protected override void OnRegister()
    {
        routing.Init(view.routingViewId, OnRoutingMembershipChanged);
        // The command reads both values from the model, so they must be stored before the
        // preparation is dispatched.
        model.SaveExtractStreamingAssetsOnAndroid(view.extractStreamingAssetsOnAndroid);
        model.SaveLoadImageDatabaseElementsPath(view.loadImageDatabaseElementsPath);
    }

    protected override void OnRemove()
    {
        routing.Dispose();
        // The listeners added for one run stay attached until a sequence ends, so a removal in
        // between has to detach them.
        stateSequenceCompletedSignal.RemoveListener(OnSequenceCompleted);
        stateSequenceAbortedSignal.RemoveListener(OnSequenceAborted);
    }

    void OnRoutingMembershipChanged(bool isStateMember)
    {
        isRoutingMember = isStateMember;
        StartIfMember();
    }

    [ListensTo(typeof(OnButtonClickedSignal))]
    void OnButtonClicked(string id)
    {
        Log.Info("<Click> Go to AR");
        // A click on a button with another id clears the membership, so a sequence already running
        // will not route onward.
        isRoutingMember = id == view.reactOnButtonClickId;
        StartIfMember();
    }

    void StartIfMember()
    {
        if (!isRoutingMember)
        {
            Log.Info("No more routing member");
            return;
        }

        if (permissionsChecked)
        {
            Launch();
            return;
        }

        // Set before the dispatch, so that an answer arriving during it is accepted.
        checkPermissionIsDispatchedByMySelf = true;
        checkPermissionsSignal.Dispatch(view.GetPermissionRequests());
    }

    [ListensTo(typeof(OnUserAllowedAllPermissionsSignal))]
    void OnUserAllowedAllPermissions()
    {
        if (!checkPermissionIsDispatchedByMySelf)
            return;

        checkPermissionIsDispatchedByMySelf = false;
        permissionsChecked = true;
        Launch();
    }

    [ListensTo(typeof(OnUserDeniedSomePermissionsSignal))]
    void OnUserDeniedSomePermissions()
    {
        if (!checkPermissionIsDispatchedByMySelf)
            return;

        checkPermissionIsDispatchedByMySelf = false;
        // The next start asks for the permissions again.
        permissionsChecked = false;
        // CANCEL_DIALOG only routes back, and only if the view wants it; otherwise the view runs
        // the behaviour chosen when GetPermissionRequests built the request. The failure signal
        // follows at the end of the frame in both cases.
        if (view.permissionsDeniedBehaviour == LaunchConfigView.PermissionsDeniedBehaviour.CANCEL_DIALOG)
        {
            // A refusal can come while the route into AR still runs, which would refuse the way back.
            if (view.dispatchPreviousRoutingStateSignalOnCancel)
                After(Wait.While(() => routingStateModel.RoutingInProgress), previousStateRoutingSignal.Dispatch);
        }
        else
            view.ExecutePermissionsDeniedBehaviour();

        After(Wait.EndOfFrame, goToARFailedSignal.Dispatch);
    }

    void Launch()
    {
        // Set before dispatching, because the command reports from within its own Execute when
        // nothing has to be copied.
        initIsDispatchByMySelf = true;
        if (initLaunchConfigCompleted)
        {
            initIsDispatchByMySelf = false;
            StartSequence();
            return;
        }

        initLaunchConfigSignal.Dispatch();
    }

    [ListensTo(typeof(OnInitLaunchConfigCompletedSignal))]
    void OnInitLaunchConfigCompleted()
    {
        if (!initIsDispatchByMySelf)
            return;

        initLaunchConfigCompleted = true;
        initIsDispatchByMySelf = false;
        StartSequence();
    }

    void StartSequence()
    {
        // Only one of the two outcomes occurs per run, so each handler removes the other's
        // listener; a leftover one would react to a later sequence.
        stateSequenceCompletedSignal.AddOnce(OnSequenceCompleted);
        stateSequenceAbortedSignal.AddOnce(OnSequenceAborted);
        // The signal gets a copy, so a receiver that changes its list leaves the view's
        // configuration intact.
        startStateSequenceSignal.Dispatch([.. view.vozStateSequenceAfterRoutingSafeFinished]);
    }

    void OnSequenceCompleted()
    {
        stateSequenceAbortedSignal.RemoveListener(OnSequenceAborted);
        if (!isRoutingMember || !initLaunchConfigCompleted)
            return;

        // Exactly one entry is sent as a single route; several entries, or none, go out as a
        // sequence.
        if (view.routingStateSequenceAfterVozInited is [var only])
            routingSignal.Dispatch(only);
        else
            sequenceRoutingSignal.Dispatch([.. view.routingStateSequenceAfterVozInited]);
    }

    void OnSequenceAborted(StateEnum failedState)
    {
        stateSequenceCompletedSignal.RemoveListener(OnSequenceCompleted);
        // Clears only this mediator's flags. The model still records copied assets, so the
        // repeated preparation does not copy them again.
        isRoutingMember = permissionsChecked = initLaunchConfigCompleted = false;
    }
}
