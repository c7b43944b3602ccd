/*
 * Builds tweens that move, scale and turn a transform, or slide and resize a rect transform. Each
 * method gives Tween a way to write one property and ties the result to the transform with For, so
 * Tween.KillAll on that transform ends it. The start value is read when the delay is over, so a
 * tween continues from wherever the transform is by then.
 */
namespace Zelvo.Engine;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tween.To(() => transform.Position, value => transform.Position = value, position, seconds).For(transform);

        public Tween LocalMoveTo(Vector3 position, float seconds) =>
            Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, position, seconds).For(transform);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, scale, seconds).For(transform);

        /// <summary>Takes the shortest way.</summary>
        public Tween RotateTo(Quaternion rotation, float seconds) =>
            Tween.To(() => transform.Rotation, value => transform.Rotation = value, rotation, seconds).For(transform);

        /// <summary>Takes the shortest way.</summary>
        public Tween LocalRotateTo(Quaternion rotation, float seconds) =>
            Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value, rotation, seconds).For(transform);

        /// <summary>Adds a turn about the object's own axes, which may exceed 180°.</summary>
        public Tween RotateBy(Vector3 degrees, float seconds)
        {
            var start = Quaternion.Identity;
            // Scales the angles instead of blending two rotations, so whole turns survive: 720°
            // about one axis at share 0.25 is 180°. OnStart callbacks run before the first write,
            // so start is set by then. Incremental loops push share past 1 and keep turning.
            return Tween.Between(0, 1, seconds, share => transform.LocalRotation = start * Quaternion.Euler(degrees * share))
                .OnStart(() => start = transform.LocalRotation)
                .For(transform);
        }
    }

    extension(RectTransform rect)
    {
        public Tween SlideTo(Vector2 anchoredPosition, float seconds) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, anchoredPosition, seconds).For(rect);

        public Tween ResizeTo(Vector2 sizeDelta, float seconds) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, seconds).For(rect);
    }
}
