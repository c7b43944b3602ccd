namespace Zelvo.ARPlaneTracking;

/// <summary>Places one product of its own, a scene object or a copy of a template, where a tap meets a plane.</summary>
public sealed class ClickToPlaceOnPlaneView : ATapToPlaceView
{
    /// <summary>Sort order of the global input registration.</summary>
    public int sortOrder = -3;

    public SceneObject? product;

    /// <summary>The notice is shown when the view registers.</summary>
    public bool isVisibleOnStart;

    /// <summary>Added to the facing angle: with 180 the product's front looks back at the camera.</summary>
    public float yRotationOffset = 180;

    /// <summary>What stands on the plane: the copy of a template, or <see cref="product"/> itself.</summary>
    public SceneObject? _placedProduct;

    public bool isProductPlaced;

    /// <summary>A scene object is hidden until it is placed; a template is left alone.</summary>
    public void Init()
    {
        if (product.IsAlive() && !IsTemplate(product))
            product.SetActive(false);
    }

    /// <summary>A template belongs to no loaded scene.</summary>
    public static bool IsTemplate(SceneObject candidate) => candidate.Scene is not { Roots.Count: > 0 };

    public void SetCurrentPlaneTrackablesActive(bool active)
    {
        if (_placedProduct.IsAlive())
            _placedProduct.SetActive(active);
    }

    public bool IsAnyPlaneTrackableAdded()
    {
        Log.Info(this, $"_placedProduct = {(_placedProduct.IsAlive() ? _placedProduct.Path : "null")}");
        return _placedProduct.IsAlive() && _placedProduct.ActiveInHierarchy;
    }

    public void ChangeProductTo(SceneObject next)
    {
        if (_placedProduct.IsAlive())
            _placedProduct.SetActive(false);

        if (isProductPlaced)
            _placedProduct = next;

        product = next;
        next.SetActive(isProductPlaced);
    }

    /// <summary>
    /// The first placement after a reset takes <see cref="product"/> anew; a copy of a template made before is destroyed
    /// then, so that no hidden copies pile up.
    /// </summary>
    public void PositionAt(Vector3 position, Quaternion rotation)
    {
        if (!_placedProduct.IsAlive() || !isProductPlaced)
        {
            if (!product.IsAlive())
            {
                Log.Error(this, "No Product to place added in inspector. Please assign a SceneObject reference or a template.");
                return;
            }

            if (_placedProduct.IsAlive() && _placedProduct != product)
                _placedProduct.DestroyIfNotNull();

            _placedProduct = IsTemplate(product) ? InstanceOf(product, position) : product;
            isProductPlaced = true;
        }

        _placedProduct.Transform.Pose = new(position, rotation);
        _placedProduct.SetActive(true);
    }

    static SceneObject InstanceOf(SceneObject template, Vector3 position)
    {
        var instance = template.Instantiate();
        instance.Transform.Pose = new(position, Quaternion.Identity);
        return instance;
    }
}
