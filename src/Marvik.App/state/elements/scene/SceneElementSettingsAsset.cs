namespace Zelvo.Voz;

/// <summary>The settings of an element that brings a whole scene into the app for as long as the element exists.</summary>
public sealed class SceneElementSettingsAsset : AbstractElementSettingsAsset
{
    public string sceneName = "";

    /// <summary>One root object of the scene to switch; empty switches all root objects together.</summary>
    public string specificRootSceneObjectToActivateDeactivate = "";

    /// <summary>Make the loaded scene the one that new root objects go into.</summary>
    public bool setSceneActive;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<SceneElement>(parent);
        element.sceneElementSettingsAsset = this;
        return element;
    }
}
