/// <summary>The orbit-camera preset of a product; stored in JSON by its name.</summary>
public enum OrbitCameraSize
{
    noSpecificOrbitCamera = 0,
    extraSmall = 1,
    small = 2,
    medium = 3,
    large = 4,
    extraLarge = 5,
}
