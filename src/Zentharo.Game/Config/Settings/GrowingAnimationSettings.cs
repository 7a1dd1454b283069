namespace Zentharo.Game.Config.Settings;

/// <summary>Something grows out of the ground: it widens while its height passes through a sequence. Times are in seconds.</summary>
public abstract class GrowingAnimationSettings
{
    // Negative until worked out.
    private float scaleYSequenceStepDuration = -1;

    /// <summary>The width and depth to reach.</summary>
    public float ScaleFirstValue { get; set; } = 1;
    public float ScaleFirstDuration { get; set; } = 0.3f;
    public List<float> ScaleYSequence { get; set; } = [1.2f, 0.9f, 1];
    public float ScaleYSequenceDuration { get; set; } = 0.5f;

    /// <summary>Kept once worked out. An empty sequence takes no step, so its endless step is never used.</summary>
    public float ScaleYSequenceStepDuration
    {
        get
        {
            if (scaleYSequenceStepDuration < 0)
                scaleYSequenceStepDuration = ScaleYSequenceDuration / ScaleYSequence.Count;
            return scaleYSequenceStepDuration;
        }
    }
}

public sealed class ChestAnimationSettings : GrowingAnimationSettings;

public sealed class ResourceDepositGrowingAnimationSettings : GrowingAnimationSettings
{
    public Vector3 ScaleStartValue { get; set; } = new(0.05f);
}
