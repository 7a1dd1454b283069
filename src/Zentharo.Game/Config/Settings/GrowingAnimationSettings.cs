namespace Zentharo.Game.Config.Settings;

/// <summary>Something grows out of the ground: it widens while its height passes through a sequence. Times are in seconds.</summary>
public abstract class GrowingAnimationSettings
{
    /// <summary>The width and depth to reach.</summary>
    public float ScaleFirstValue { get; set; } = 1;
    public float ScaleFirstDuration { get; set; } = 0.3f;
    public List<float> ScaleYSequence { get; set; } = [1.2f, 0.9f, 1];
    public float ScaleYSequenceDuration { get; set; } = 0.5f;

    public float ScaleYSequenceStepDuration => ScaleYSequenceDuration / ScaleYSequence.Count;
}

public sealed class ChestAnimationSettings : GrowingAnimationSettings;

public sealed class ResourceDepositGrowingAnimationSettings : GrowingAnimationSettings
{
    public Vector3 ScaleStartValue { get; set; } = new(0.05f);
}
