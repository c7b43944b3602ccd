using Zelvo.Blending;
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.Voz;

namespace Marvik.Bench;

/// <summary>What the walk looks at in the running app: routes, objects by path and where a finger touches them.</summary>
sealed class Scenery
{
    readonly List<string> routes = [];
    bool listening;

    public static T Get<T>() => Context.Root!.InjectionBinder.GetInstance<T>();

    /// <summary>The route is current, no route change runs and the fade curtain is down.</summary>
    public bool IsSettledIn(string route)
    {
        if (!Listen())
            return false;

        return routes.LastOrDefault() == route
            && !Get<IRoutingStateModel>().RoutingInProgress
            && (Context.Root!.InjectionBinder.GetBinding<BlendingService>() is null || Get<BlendingService>().status == BlendingStatus.HIDDEN);
    }

    /// <summary>The one active object at the path, or ending with "/" and it.</summary>
    /// <exception cref="InvalidOperationException">There is none, or more than one.</exception>
    public static SceneObject Find(string path)
    {
        var matches = Matches(path);
        return matches is [var one] ? one : throw new InvalidOperationException($"{matches.Count} active objects are at '{path}'.");
    }

    static List<SceneObject> Matches(string path) =>
        [.. Stage.Roots.SelectMany(root => root.Branch())
            .Where(each => each.ActiveInHierarchy && (each.Path == path || each.Path.EndsWith("/" + path, StringComparison.Ordinal)))];

    /// <summary>Exactly one active object is at the path, or ending with "/" and it.</summary>
    public static bool IsThere(string path) => Matches(path).Count == 1;

    /// <summary>The product cards as the menu made them, in its order.</summary>
    public static IReadOnlyList<SceneObject> ProductCards() =>
        [.. Stage.Roots.SelectMany(root => root.FindAllInChildren<SimpleVozTriggerAndRoutingView>())
            .Where(card => card.routingDestinationId == "Room3D")
            .Select(card => card.SceneObject)];

    /// <summary>The centre of a rectangle on an overlay canvas, in screen pixels from the bottom left.</summary>
    public static Vector2 PointOf(SceneObject target)
    {
        var corners = ((RectTransform)target.Transform).WorldCorners;
        return ((corners[0] + corners[2]) / 2).XY;
    }

    public static bool IsOnScreen(SceneObject target) => new Rect(Vector2.Zero, Screen.Size).Contains(PointOf(target));

    /// <summary>A tap at its centre would reach it: it is active, on the screen, foremost there and not locked.</summary>
    public static bool IsTappable(SceneObject target)
    {
        if (!target.ActiveInHierarchy || !IsOnScreen(target) || EventSystem.Current is not { } events)
            return false;

        List<RaycastResult> hits = [];
        events.RaycastAll(PointOf(target), hits);
        if (hits is not [{ Target: { } front }, ..] || !front.Transform.IsBelow(target.Transform))
            return false;

        return target.FindInParents<Selectable>() is { } control ? control.IsInteractable() : CanvasGroup.AllowsInteraction(target);
    }

    bool Listen()
    {
        if (listening)
            return true;

        if (Context.Root?.InjectionBinder.GetBinding<RoutingCompletedSignal>() is null)
            return false;

        Get<RoutingCompletedSignal>().AddListener(data => routes.Add(data.currentStateId));
        return listening = true;
    }
}
