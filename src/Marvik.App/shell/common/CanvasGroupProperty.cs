namespace Zelvo.UIModule;

/// <summary>A state of a canvas group: its alpha and whether it takes touches.</summary>
public sealed class CanvasGroupProperty(float alpha = 1, bool isInteractable = true, bool blocksRaycasts = true)
{
    public float alpha = alpha;
    public bool isInteractable = isInteractable;
    public bool blocksRaycasts = blocksRaycasts;
}
