namespace Zelvo.Engine;

/// <summary>Data that scene objects share, such as a picture, a material or a settings asset. Copying a template leaves it shared.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Frees what the asset holds.</summary>
    protected virtual void OnDestroy() { }

    private protected sealed override void TearDown() => OnDestroy();
}

/// <summary>Authored settings with an identity of their own. They can be made, changed and copied at run time.</summary>
public abstract class SettingsAsset : Asset;
