namespace Zentharo.Game.UI.Animations;

/// <summary>One flying icon of a reward.</summary>
public class RewardIconParticleView : MonoPoolableObject
{
    public required Image Icon { get; init; }

    public void SetIcon(Sprite? sprite) => Icon.Sprite = sprite;
}
