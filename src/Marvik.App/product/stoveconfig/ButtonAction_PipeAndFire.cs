namespace Zelvo.ModelChanger;

/// <summary>A button that shows or hides one object, its label naming the state after the tap.</summary>
public sealed class ButtonAction_PipeAndFire : Component
{
    public Button? button;
    public SceneObject? objekt;
    public string textOn = "";
    public string textOff = "";

    /// <summary>The first label among the button's children, taken at start.</summary>
    public Label? buttonTextComponent;

    protected override void OnStart()
    {
        Log.Info(this, "Start");
        AddButtonListener();
        buttonTextComponent = LabelOf(button);
    }

    public void AddButtonListener()
    {
        Log.Info(this, "AddbuttonListener");
        button?.OnClick.AddListener(ChangeButtonAndMode);
    }

    public void ChangeButtonAndMode()
    {
        var shown = objekt.OrNull()?.ActiveInHierarchy ?? false;
        Log.Info(this, "ChangeButtonAndMode" + (shown ? "True" : "False"));
        buttonTextComponent.OrNull()?.Text = shown ? textOff : textOn;
        objekt.SetActiveIfNotNull(!shown);
    }

    public void UpdateText() => LabelOf(button)?.Text = objekt.OrNull()?.ActiveInHierarchy ?? false ? textOn : textOff;

    static Label? LabelOf(Button? button) => PlainText.FirstLabelOf(button.OrNull()?.SceneObject);
}
