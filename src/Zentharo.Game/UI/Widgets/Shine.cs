namespace Zentharo.Game.UI.Widgets;

/// <summary>Turns an image round and lets it pulse, over and over, while what it lights up lasts.</summary>
public sealed class Shine
{
    private readonly Sequence sequence;

    /// <param name="turnSeconds">For one whole turn.</param>
    /// <param name="pulseSeconds">For the fade out and back in; the turns fill this time as far as they fit.</param>
    public Shine(Graphic image, float turnSeconds, float pulseSeconds)
    {
        var node = image.Node;
        var turns = Math.Max(1, (int)(pulseSeconds / turnSeconds));
        var pulse = new Sequence()
            .Append(
                Tween.Value(() => image.Alpha, alpha => image.Alpha = alpha, 0, pulseSeconds / 2).SetEase(Ease.Linear)
            )
            .Append(
                Tween.Value(() => image.Alpha, alpha => image.Alpha = alpha, 1, pulseSeconds / 2).SetEase(Ease.Linear)
            );
        sequence = new Sequence()
            .Append(
                Tween
                    .Value(() => 0f, angle => node.LocalEulerAngles = new(0, 0, angle), 360, turnSeconds)
                    .SetEase(Ease.Linear)
                    .SetLoops(turns)
            )
            .Insert(0, pulse)
            .SetLoops(Tween.Endless)
            .SetLink(node)
            .Pause();
    }

    public void Play() => sequence.Play();

    public void Pause() => sequence.Rewind();

    /// <summary>Without completing it.</summary>
    public void Kill() => sequence.Kill();
}
