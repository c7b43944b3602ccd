/*
 * Each tap switches off the floor parent's direct children before activating the chosen object, so
 * the result does not depend on which floor showed before.
 */
namespace Zelvo.ModelChanger;

/// <summary>A button that shows one floor object among its siblings and refreshes a pipe-and-fire button's label.</summary>
public sealed class Button_FloorChange : Component
{
    public SceneObject? objectSichtbar;
    public SceneObject? objectParentFloor;
    public Button? buttonFloor;
    public ButtonAction_PipeAndFire? buttonFireAndPipe;

    protected override void OnStart()
    {
        Log.Info(this, "Start");
        buttonFloor?.OnClick.AddListener(ButtonAction);
    }

    public void ButtonAction()
    {
        if (objectParentFloor.OrNull() is { } parent)
        {
            parent.SetActive(true);
            foreach (var floor in parent.Transform.Children.ToArray())
                floor.SceneObject.SetActive(false);
        }

        objectSichtbar.SetActiveIfNotNull(true);
        // Comes last because UpdateText picks its text by whether its object is active in the
        // hierarchy, which the switches above can change.
        buttonFireAndPipe.OrNull()?.UpdateText();
    }
}
