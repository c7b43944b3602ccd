namespace Zelvo.RoutingModule.Api;

/// <summary>How a routing view comes into the app; the values are stored in tables and must not change.</summary>
public enum LoadingTypes
{
    /// <summary>Already part of a loaded scene.</summary>
    Default = 0,
    Scene = 1,
    SceneAdditive = 2,

    /// <summary>A template of the packaged resources, copied into the app.</summary>
    Template = 3,
    SceneAdditiveAsync = 4,
    SceneAsync = 5,
}
