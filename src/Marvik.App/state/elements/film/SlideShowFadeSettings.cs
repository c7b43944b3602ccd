/*
 * Holds the pictures and timings of a looping slide show and runs one cross-fade per
 * FadeToNextImage call; the caller decides when to call it. The lists are read with the same
 * index, so each picture needs its own duration and interval.
 */
namespace Zelvo.Voz;

/// <summary>A cross-fade sequence over two stacked images: each entry fades in over the last, then takes its place.</summary>
public sealed class SlideShowFadeSettings
{
    /// <summary>The entry that stands for <see cref="firstImageSprite"/>.</summary>
    const string FirstImage = "firstImage";

    public int indexOfImageToFade = -1;

    /// <summary>Packaged-resource paths of pictures.</summary>
    public List<string> imagesToFade = [];

    public List<float> fadeIntervals = [];
    public List<float> fadeDurations = [];
    public int currentFadeImage;
    public Image? new_BlendImage;
    public Image? original_BlendImage;
    public Texture? firstImageSprite;
    public bool finishedFade;

    public float GetFadeDuration() => fadeDurations[currentFadeImage];

    public float GetFadeInterval() => fadeIntervals[currentFadeImage];

    public void Reset()
    {
        finishedFade = false;
        original_BlendImage.OrNull()?.Texture = firstImageSprite;
    }

    public void FadeToNextImage()
    {
        if (new_BlendImage.OrNull() is not { } upper || imagesToFade.Count == 0)
            return;

        var entry = imagesToFade[currentFadeImage];
        var duration = GetFadeDuration();
        // Moved on only after the entry and duration are read, and wrapped, so three pictures run
        // 0, 1, 2, 0. GetFadeInterval therefore answers for the next picture from here on.
        currentFadeImage = (currentFadeImage + 1) % imagesToFade.Count;
        upper.Texture = entry.Equals(FirstImage, StringComparison.OrdinalIgnoreCase) ? firstImageSprite : Resources.Load(entry, typeof(Texture)) as Texture;
        Tween.To(() => upper.Color.A, alpha => upper.Color = upper.Color.WithAlpha(alpha), 1, duration).For(upper).OnComplete(() =>
        {
            // The lower image takes the picture before the upper one turns transparent, so no
            // older picture shows through.
            original_BlendImage.OrNull()?.Texture = upper.Texture;
            upper.Color = upper.Color.WithAlpha(0);
            upper.Texture = null;
        });
    }
}
