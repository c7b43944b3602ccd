namespace Zelvo.Engine.UI;

/// <summary>
/// Runs the layout components. Each frame's layout step lays out, from its topmost component down, every tree of them in
/// which something changed since the last: a rectangle, the hierarchy, an object's activity, a component switched on or
/// off, a value that a layout component reads, or the screen; a change above a tree counts for it too, as its sizes follow
/// from the rectangles above. Code that needs sizes at once calls <see cref="ForceRebuild"/>.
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

    /// <summary>Something at or below the object changed that layouts read: its tree is laid out in the next layout step.</summary>
    internal static void MarkDirty(SceneObject target)
    {
        var value = state.For(target.World);
        if (!value.All)
            value.Dirty.Add(target);
    }

    /// <summary>Every tree is laid out in the next layout step, as after the screen changed.</summary>
    internal static void MarkAllDirty()
    {
        var value = state.Value;
        value.All = true;
        value.Dirty.Clear();
    }

    /// <summary>The frame's layout step.</summary>
    internal static void LayOutAll()
    {
        var value = state.Value;
        if (!value.All && value.Dirty.Count == 0)
            return;

        var (roots, due) = (value.Roots, value.Due);
        roots.Clear();
        foreach (var controller in value.Controllers.Items)
            roots.Add(TopController(controller.SceneObject));

        Select(value, roots, due);
        // What the layout itself changes is laid out once more in the next step, which then finds nothing new to set.
        value.All = false;
        value.Dirty.Clear();
        foreach (var root in roots)
        {
            if (due.Contains(root))
                Log.Guard(root.RectTransform, ForceRebuild);
        }
    }

    /// <summary>The trees that hold a changed object, or lie below one.</summary>
    static void Select(State value, HashSet<SceneObject> roots, HashSet<SceneObject> due)
    {
        due.Clear();
        if (value.All)
        {
            due.UnionWith(roots);
            return;
        }

        foreach (var root in roots)
        {
            for (SceneObject? above = root; above is not null; above = above.Parent)
            {
                if (value.Dirty.Contains(above))
                {
                    due.Add(root);
                    break;
                }
            }
        }

        foreach (var changed in value.Dirty)
        {
            for (var above = changed.Parent; above is not null; above = above.Parent)
            {
                if (roots.Contains(above))
                    due.Add(above);
            }
        }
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
        public readonly HashSet<SceneObject> Due = [];

        /// <summary>The objects changed since the last layout step.</summary>
        public readonly HashSet<SceneObject> Dirty = [];

        /// <summary>Every tree is due.</summary>
        public bool All = true;
    }
}
