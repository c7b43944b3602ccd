/// <summary>
/// Sets or copies several UI properties in one call, and switches buttons or their click listeners.
/// The button helpers pass over a missing or destroyed button silently, but the listener helpers
/// log an error when a live button comes with a null callback.
/// </summary>
public static class EngineUIExtensions
{
    public static void SetCanvasGroupProperties(this CanvasGroup canvasGroup, float alpha, bool isInteractable, bool blocksRaycasts,
        bool ignoreParentGroups)
    {
        canvasGroup.Alpha = alpha;
        canvasGroup.Interactable = isInteractable;
        canvasGroup.BlocksRaycasts = blocksRaycasts;
        canvasGroup.IgnoreParentGroups = ignoreParentGroups;
    }

    /// <summary>
    /// Switches the scene object that holds the button, not the button's Interactable flag.
    /// </summary>
    public static void SetButtonActiveIfNotNull(this Button? button, bool doActivate)
    {
        if (button.IsAlive())
            button.SceneObject.SetActive(doActivate);
    }

    /// <summary>
    /// The button is checked first, so a null callback for a missing button is not logged.
    /// </summary>
    public static void AddButtonOnClickListenerIfButtonNotNull(this Button? button, Action? callback)
    {
        if (!button.IsAlive())
            return;

        if (callback is null)
            NoCallback(button, "add listener to");
        else
            button.OnClick.AddListener(callback);
    }

    public static void RemoveButtonOnClickListenerIfButtonNotNull(this Button? button, Action? callback)
    {
        if (!button.IsAlive())
            return;

        if (callback is null)
            NoCallback(button, "remove listener from");
        else
            button.OnClick.RemoveListener(callback);
    }

    /// <summary>Insets from the anchors; the signs are as the callers have always passed them.</summary>
    public static void SetRectTransform(this RectTransform rectangle, float left, float right, float top, float bottom) =>
        rectangle.SetOffsets(new(left, -top), new(-right, bottom));

    /// <summary>
    /// Goes through the struct copy, so all five values are read before the first is written.
    /// </summary>
    public static void CopyRectTransformValuesFrom(this RectTransform target, RectTransform source) =>
        target.CopyRectTransformValuesFrom(source.GetCopyOfRectTransformValues());

    public static void CopyRectTransformValuesFrom(this RectTransform target, RectTransformValueObject source)
    {
        // Only these five values are carried over; whatever else the target rectangle has, it
        // keeps.
        target.AnchorMin = source.anchorMin;
        target.AnchorMax = source.anchorMax;
        target.AnchoredPosition = source.anchoredPosition;
        target.SizeDelta = source.sizeDelta;
        target.LocalScale = source.localScale;
    }

    /// <summary>
    /// The result is a struct of vectors, so later changes to the rectangle do not reach it and it
    /// can serve to restore the layout.
    /// </summary>
    public static RectTransformValueObject GetCopyOfRectTransformValues(this RectTransform rectangle) => new()
    {
        anchorMin = rectangle.AnchorMin,
        anchorMax = rectangle.AnchorMax,
        anchoredPosition = rectangle.AnchoredPosition,
        sizeDelta = rectangle.SizeDelta,
        localScale = rectangle.LocalScale,
    };

    static void NoCallback(Button button, string action) =>
        Log.Error(typeof(EngineUIExtensions), $"Cannot {action} button '{button.Name}' because callback is null.");
}
