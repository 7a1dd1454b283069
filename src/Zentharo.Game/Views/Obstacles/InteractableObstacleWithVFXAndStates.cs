/*
 * Shows the untouched look when data is set, then reacts to the first JustStarted by playing the
 * effect, the optional change of look and the optional sound.
 */
namespace Zentharo.Game.Views.Obstacles;

/// <summary>Bursts at the hero's first touch, and stays spent for the rest of the visit.</summary>
public sealed class InteractableObstacleWithVFXAndStates : ObstacleView
{
    public required Node Vfx { get; init; }
    public IReadOnlyList<Node> ActiveStateObjects { get; init; } = [];
    public IReadOnlyList<Node> InteractedStateObjects { get; init; } = [];
    public bool IsChangeStateOnInteract { get; init; }

    /// <summary>Null for a silent one.</summary>
    public SoundType? InteractSound { get; init; }

    protected override void OnSetData()
    {
        ChangeState(wasInteracted: false);
        OnInteraction(ProcessState.JustStarted, Burst);
    }

    private void Burst()
    {
        // Disposing of the whole set is what makes the burst happen once; it also ends the
        // interaction area display that SetData put there, and later additions are disposed of at
        // once.
        Subscriptions.Dispose();
        Vfx.SetActive(true);
        if (IsChangeStateOnInteract)
            ChangeState(wasInteracted: true);
        if (InteractSound is { } sound)
            Services.Get<SoundManager>().PlaySound(sound);
    }

    private void ChangeState(bool wasInteracted)
    {
        ActiveStateObjects.SetActive(!wasInteracted);
        InteractedStateObjects.SetActive(wasInteracted);
    }
}
