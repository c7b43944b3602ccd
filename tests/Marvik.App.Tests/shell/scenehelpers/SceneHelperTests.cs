/*
 * Checks small extension helpers for vectors, dictionaries, scene objects, transforms, canvas
 * groups and buttons. The first two tests work on plain values. The others open a ShellWorld
 * before they make scene objects, and some read the warnings or errors that a helper logged from
 * it.
 */
using Zelvo.Engine.UI;

namespace Marvik.App.Tests.Shell.SceneHelpers;

public sealed class SceneHelperTests
{
    /// <summary>
    /// A component type of the tests' own, so a search can find only what the test itself has
    /// added.
    /// </summary>
    sealed class Marker : Component;

    /// <summary>
    /// A null keeps the component of (1, 2, 3): the second row sets x to 9 and z to 8 and leaves y
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(null, 5f, null, 1, 5, 3)]
    [InlineData(9f, null, 8f, 9, 2, 8)]
    [InlineData(null, null, null, 1, 2, 3)]
    public void Change_replaces_only_the_given_components(float? x, float? y, float? z, float ex, float ey, float ez) =>
        Assert.Equal(new Vector3(ex, ey, ez), new Vector3(1, 2, 3).Change(x, y, z));

    [Fact]
    public void TryGetKey_returns_the_first_key_in_order_of_a_value_held_twice()
    {
        // Both "b" and "c" hold 2, and "b" was added first.
        var dictionary = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 2 };

        Assert.True(dictionary.TryGetKey(2, out var key));
        Assert.Equal("b", key);
        Assert.False(dictionary.TryGetKey(3, out var missing));
        Assert.Null(missing);
    }

    [Fact]
    public void GetComponentInArray_warns_of_several_and_returns_the_earlier()
    {
        using var world = new ShellWorld();
        var (plain, first, second) = (new SceneObject("Plain"), new SceneObject("First"), new SceneObject("Second"));
        var expected = first.Add<Marker>();
        second.Add<Marker>();

        // The null and the object without a Marker come before the first match, so the search has
        // to pass over both.
        Assert.Same(expected, new[] { plain, null, first, second }.GetComponentInArray<Marker>());
        Assert.Contains("More than one component of type 'Marker' found in sceneObjects array. Returning first one.", world.Lines(LogLevel.Warning));
    }

    [Fact]
    public void SetActiveIfNotNull_skips_missing_and_destroyed_entries()
    {
        using var world = new ShellWorld();
        var (first, gone, last) = (new SceneObject("First"), new SceneObject("Gone"), new SceneObject("Last"));
        // The variable still refers to the object, so a plain null check would not be enough to
        // skip it.
        gone.DestroyNow();

        // The last object stands behind the null and the destroyed entry, which shows that the
        // loop goes on after them.
        new[] { first, null, gone, last }.SetActiveIfNotNull(false);

        Assert.False(first.ActiveSelf || last.ActiveSelf);
    }

    [Fact]
    public void The_transforms_of_a_branch_leave_out_its_own()
    {
        using var world = new ShellWorld();
        var root = new SceneObject("Root");
        var child = root.Child("Child");
        var hidden = root.Child("Hidden");
        hidden.SetActive(false);

        Assert.Equal([child.Transform], root.Transform.GetComponentsInChildrenWithoutParent<Transform>(includeInactive: false));
        Assert.Equal([child.Transform, hidden.Transform], root.Transform.GetComponentsInChildrenWithoutParent<Transform>(includeInactive: true));
        // This overload filters a given list by the instance id of the owner and searches no
        // hierarchy.
        Assert.Equal([child.Transform], Zelvo.CommonUtilityModule.EngineExtension.GetChildrenWithoutParent(
            [root.Transform, child.Transform], root.Transform.InstanceId));
    }

    [Fact]
    public void An_object_of_a_template_is_told_from_one_in_a_scene()
    {
        using var world = new ShellWorld();
        var template = SceneObject.Template("Template");

        // The question is put to a child, so the answer has to come from what the child belongs
        // to.
        Assert.True(template.Child("Part").IsTemplate());
        Assert.False(new SceneObject("Placed").Child("Part").IsTemplate());
    }

    [Fact]
    public void A_group_that_ignores_those_above_lets_touches_and_controls_through_a_locked_parent()
    {
        using var world = new ShellWorld();
        var panel = new SceneObject("Panel", ui: true);
        panel.Add<CanvasGroup>().SetCanvasGroupProperties(0, false, false, false);
        var inner = panel.Child("Inner");
        var group = inner.Add<CanvasGroup>();
        var leaf = inner.Child("Leaf");

        // The inner group still has its initial settings here, so the locked panel above decides
        // for the leaf.
        Assert.False(CanvasGroup.AllowsInteraction(leaf) || CanvasGroup.AllowsRaycasts(leaf));
        Assert.Equal(0, UiDrawing.GroupAlpha(leaf));

        group.SetCanvasGroupProperties(0.5f, true, true, true);
        Assert.True(CanvasGroup.AllowsInteraction(leaf) && CanvasGroup.AllowsRaycasts(leaf));
        // Multiplied with the panel's alpha of 0 the result would be 0; 0.5 shows that the panel
        // no longer counts.
        Assert.Equal(0.5f, UiDrawing.GroupAlpha(leaf));
    }

    [Fact]
    public void A_missing_click_callback_is_reported_with_the_button()
    {
        using var world = new ShellWorld();
        var button = new SceneObject("Go", ui: true).Add<Button>();

        button.AddButtonOnClickListenerIfButtonNotNull(null);
        ((Button?)null).AddButtonOnClickListenerIfButtonNotNull(() => { });

        // The exact list also proves that the call on a null button neither throws nor logs an
        // error.
        Assert.Equal(["[EngineUIExtensions] Cannot add listener to button 'Go' because callback is null."], world.Lines(LogLevel.Error));
    }
}
