/*
 * Builds tweens that read and write one property through a pair of lambdas, and ties each to the
 * node that owns the property. Values pass through the property setters, so their clamping and
 * layout effects apply at each write. The tween is returned for the caller to configure further.
 */
using Zentharo.Engine.Tweening;

namespace Zentharo.Engine.Interface;

/// <summary>Tweens of rectangles and widgets. Each is linked to its node.</summary>
public static class WidgetTweens
{
    public static Tween<Vector2> TweenAnchoredPosition(this RectNode rect, Vector2 to, float seconds) =>
        Tween.Value(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds).SetLink(rect);

    /// <summary>
    /// Each write takes the current position and replaces one element, so tweens of the two axes
    /// can run side by side.
    /// </summary>
    public static Tween<float> TweenAnchoredPosition(this RectNode rect, Axis axis, float to, float seconds) =>
        Tween
            .Value(
                () => rect.AnchoredPosition[(int)axis],
                value => rect.AnchoredPosition = rect.AnchoredPosition.WithElement((int)axis, value),
                to,
                seconds
            )
            .SetLink(rect);

    public static Tween<Vector2> TweenSizeDelta(this RectNode rect, Vector2 to, float seconds) =>
        Tween.Value(() => rect.SizeDelta, value => rect.SizeDelta = value, to, seconds).SetLink(rect);

    public static Tween<float> TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tween.Value(() => group.Alpha, value => group.Alpha = value, to, seconds).SetLink(group.Node);

    /// <summary>
    /// Writes only the alpha of Color and keeps its other channels as they are at that moment.
    /// </summary>
    public static Tween<float> TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tween.Value(() => graphic.Alpha, value => graphic.Alpha = value, to, seconds).SetLink(graphic.Node);

    /// <summary>
    /// Includes alpha, so running it together with TweenAlpha on one graphic makes both write the
    /// same channel.
    /// </summary>
    public static Tween<Color> TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.Value(() => graphic.Color, value => graphic.Color = value, to, seconds).SetLink(graphic.Node);

    /// <summary>
    /// The setter holds values within 0 to 1, so a target of 1.5 ends as a full image.
    /// </summary>
    public static Tween<float> TweenFillAmount(this Image image, float to, float seconds) =>
        Tween.Value(() => image.FillAmount, value => image.FillAmount = value, to, seconds).SetLink(image.Node);

    public static Tween<float> TweenValue(this Slider slider, float to, float seconds) =>
        Tween.Value(() => slider.Value, value => slider.Value = value, to, seconds).SetLink(slider.Node);

    public static Tween<float> TweenNormalizedPosition(this ScrollView view, float to, float seconds) =>
        Tween
            .Value(() => view.NormalizedPosition, value => view.NormalizedPosition = value, to, seconds)
            .SetLink(view.Node);
}
