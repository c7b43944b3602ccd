/*
 * Builds rotation, scale and translation components from the settings of each
 * InteractableTransform and afterwards controls them as a group. Init runs SetUp for every living
 * part; each kind has its own method, which finds or adds the component, configures it and enters
 * it in the lists through Keep. Enable, Disable and Deinit then work on those lists, so before
 * Init they reach nothing.
 */
namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Lists what can be done with which part of an object and, when initialised, makes the gesture components on the parts'
/// colliders. The components are never destroyed: initialising again finds the ones made before.
/// </summary>
public sealed class ManipulationObject : Component
{
    const float AnglePerDraggedMM = 3;
    const float ResetDuration = 0.4f;
    const float InertiaFactor = 0.95f;

    public string objectId = "Object1";
    public InteractableTransform?[] interactableTransforms = [];

    /// <summary>The input-module sort order of the global gestures.</summary>
    public int sortOrder = -1;

    /// <summary>
    /// Holds all components whatever their kind; rotations, scales and translations hold the same
    /// ones again by kind.
    /// </summary>
    public List<AManipulationComponent> manipulationComponents = [];
    public List<Collider> colliders = [];
    public List<ARotationComponent> rotations = [];
    public List<ScaleComponent> scales = [];
    public List<TranslationComponent> translations = [];
    /// <summary>
    /// Stays true after the first Init. A Deinit on lists that are already empty does nothing.
    /// </summary>
    bool initialised;

    /// <param name="camera">Not passed on: the rotation components take the scene's main camera.</param>
    public void Init(Camera? camera)
    {
        // Brings the parts back to their saved values before they are set up again, and empties
        // the lists so that no component is entered twice.
        if (initialised)
            Deinit();

        foreach (var part in interactableTransforms.Where(part => part.IsAlive()))
            SetUp(part!);

        initialised = true;
    }

    /// <summary>Every component back to the values saved when it was set up; the lists start empty.</summary>
    public void Deinit()
    {
        foreach (var component in manipulationComponents.Where(component => component.IsAlive()))
            component.ResetToOriginalValues();

        (manipulationComponents, colliders, rotations, scales, translations) = ([], [], [], [], []);
    }

    /// <summary>
    /// Grants or takes the permission inside the components; their Enabled state is left alone,
    /// unlike in SetRotationTranslationScaleComponentsWithColliderActive.
    /// </summary>
    public void Enable() => AllowAll(true);

    public void Disable() => AllowAll(false);

    /// <summary>Global pinch scaling is left on.</summary>
    public void SetRotationTranslationScaleComponentsWithColliderActive(bool enable)
    {
        foreach (var rotation in rotations.Where(each => each.IsAlive()))
            rotation.Enabled = enable;

        foreach (var translation in translations.Where(each => each.IsAlive()))
            translation.Enabled = enable;

        foreach (var scale in scales.Where(each => each.IsAlive() && !each.IsGlobal()))
            scale.Enabled = enable;
    }

    void AllowAll(bool allow)
    {
        foreach (var component in manipulationComponents.Where(component => component.IsAlive()))
            component.AllowObjectManipulation(allow);
    }

    void SetUp(InteractableTransform part)
    {
        // Written into the part itself, so a later Init finds the id filled and keeps it even if
        // the transform has been renamed.
        if (part.id == "" && part.targetTransform.IsAlive())
            part.id = part.targetTransform.Name;

        // The three are independent: one part can have all of them, even on the same collider.
        if (part.useRotation)
            SetUpRotation(part);

        if (part.useScale)
            SetUpScale(part);

        if (part.useTranslation)
            SetUpTranslation(part);
    }

    void SetUpRotation(InteractableTransform part)
    {
        var settings = part.colliderRotation;
        // Without a living collider no component is made here; the global gesture only spares the
        // error message.
        if (!settings.collider.IsAlive())
        {
            if (!part.useGlobalRotationGesture)
                Log.Error("you need to assign a collider in interactable Transform, if you are using non global gesture rotation!");

            return;
        }

        // GetOrAdd returns the component of an earlier Init if there is one, so repeated setup
        // does not stack components on the collider.
        ARotationComponent rotation = part.rotationType == RotationInteractionType.gesture
            ? settings.collider.SceneObject.GetOrAdd<RotationPerGestureComponent>()
            : settings.collider.SceneObject.GetOrAdd<RotationComponent>();
        // Target and axis are set on every Init, whereas scale and translation keep a living
        // target.
        rotation.SetTargetTransformTo(part.targetTransform, part.id);
        rotation.SetRotationAxisTo(settings.rotationAxis);
        rotation.Init(null, AnglePerDraggedMM, part.useGlobalRotationGesture, sortOrder, false, ResetDuration, settings.useInertia,
            InertiaFactor, false);
        rotations.Add(rotation);
        Keep(rotation, settings.collider);
    }

    void SetUpScale(InteractableTransform part)
    {
        var settings = part.colliderScale;
        // Skipped without a message, unlike the other two kinds.
        if (!settings.collider.IsAlive())
            return;

        var scale = settings.collider.SceneObject.GetOrAdd<ScaleComponent>();
        // A living target from an earlier setup stays; otherwise the separate target goes before
        // the part's own. The limits below are renewed each time.
        if (!scale.targetTransform.IsAlive())
            scale.SetTargetTransformTo(settings.optionalSeperateTarget.OrNull() ?? part.targetTransform, part.id);

        scale.Init(part.allowGlobalScaleViaPinch, sortOrder, settings.xMinScale, settings.xMaxScale);
        scales.Add(scale);
        Keep(scale, settings.collider);
    }

    void SetUpTranslation(InteractableTransform part)
    {
        var settings = part.colliderTranslation;
        if (!settings.collider.IsAlive())
        {
            Log.Error($"Please assign a collider in inspector of the translationComponent on SceneObject '{part.targetTransform.OrNull()?.Name}'");
            return;
        }

        var translation = settings.collider.SceneObject.GetOrAdd<TranslationComponent>();
        // A component that already has a living target keeps both it and its freeze flags, so
        // changed settings do not reach it through another Init.
        if (!translation.targetTransform.IsAlive())
        {
            translation.SetTargetTransformTo(part.targetTransform, part.id);
            translation.Init(settings.freezeX, settings.freezeY, settings.freezeZ, sortOrder);
        }

        // Entered even when the component was only found again, because Deinit has emptied the
        // lists.
        translations.Add(translation);
        Keep(translation, settings.collider);
    }

    void Keep(AManipulationComponent component, Collider collider)
    {
        // Kinds and parts may share a collider, which is listed once. Rotation and scale on one
        // collider give one collider and two components.
        if (!colliders.Contains(collider))
            colliders.Add(collider);

        manipulationComponents.Add(component);
    }
}
