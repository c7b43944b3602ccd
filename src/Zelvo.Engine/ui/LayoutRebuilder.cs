namespace Zelvo.Engine.UI;

/// <summary>
/// Runs the layout components. Each frame's layout step lays out every tree of them from its topmost one down; code that
/// needs sizes at once calls <see cref="ForceRebuild"/>.
/// </summary>
public static class LayoutRebuilder
{
    static readonly PerWorld<State> state = new(() => new());

    /// <summary>
    /// Lays out the branch: the sizes that groups ask for bottom-up, then the widths top-down; the same again for the heights.
    /// Inactive objects are left out.
    /// </summary>
    public static void ForceRebuild(RectTransform root)
    {
        var top = root.SceneObject;
        if (!top.ActiveInHierarchy)
            return;

        CalculateInputs(top, horizontal: true);
        SetLayout(top, horizontal: true);
        CalculateInputs(top, horizontal: false);
        SetLayout(top, horizontal: false);
    }

    internal static void Register(Component controller) => state.Value.Controllers.Add(controller);

    internal static void Unregister(Component controller) => state.Value.Controllers.Remove(controller);

    /// <summary>The frame's layout step.</summary>
    internal static void LayOutAll()
    {
        var (controllers, roots) = (state.Value.Controllers, state.Value.Roots);
        roots.Clear();
        foreach (var controller in controllers.Items)
            roots.Add(TopController(controller.SceneObject));

        foreach (var root in roots)
            Log.Guard(root.RectTransform, ForceRebuild);
    }

    static SceneObject TopController(SceneObject start)
    {
        var top = start;
        for (var above = start.Parent; above is not null; above = above.Parent)
        {
            if (HasController(above))
                top = above;
        }

        return top;
    }

    static bool HasController(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component is ILayoutController && component.IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    static void CalculateInputs(SceneObject node, bool horizontal)
    {
        if (!node.ActiveInHierarchy)
            return;

        foreach (var child in node.Transform.Children)
            CalculateInputs(child.SceneObject, horizontal);

        foreach (var component in node.Components)
        {
            if (component is not LayoutGroup { IsActiveAndEnabled: true } group)
                continue;

            if (horizontal)
                group.CalculateLayoutInputHorizontal();
            else
                group.CalculateLayoutInputVertical();
        }
    }

    static void SetLayout(SceneObject node, bool horizontal)
    {
        if (!node.ActiveInHierarchy || node.Transform is not RectTransform)
            return;

        SetControllers(node, horizontal, selfControllers: true);
        SetControllers(node, horizontal, selfControllers: false);
        foreach (var child in node.Transform.Children)
            SetLayout(child.SceneObject, horizontal);
    }

    static void SetControllers(SceneObject node, bool horizontal, bool selfControllers)
    {
        foreach (var component in node.Components)
        {
            if (component is not ILayoutController controller || !component.IsActiveAndEnabled
                || controller is ILayoutSelfController != selfControllers)
                continue;

            if (horizontal)
                controller.SetLayoutHorizontal();
            else
                controller.SetLayoutVertical();
        }
    }

    sealed class State
    {
        public readonly SnapshotList<Component> Controllers = new();
        public readonly HashSet<SceneObject> Roots = [];
    }
}
