namespace Zentharo.Game.Views.Contracts;

/// <summary>Runs a conveyor belt by sliding the pattern of its material, which no other belt may share.</summary>
public sealed class ConveyorTreadController : Behaviour
{
    private bool isPlaying = true;
    private float offset;

    public required Material Material { get; init; }

    /// <summary>Repeats of the pattern per second.</summary>
    public required float Speed { get; init; }

    public void SetActive(bool isActive) => isPlaying = isActive;

    protected override void OnUpdate()
    {
        if (!isPlaying)
        {
            // A standing belt keeps its pattern where it stopped, and only its offset is wrapped; a belt without
            // speed has nothing to wrap by.
            if (Speed != 0)
                offset %= Speed;
            return;
        }

        offset = (offset - Speed * GameTime.Delta) % 1;
        Material.SetFloat("_YOffset", 1 - MathF.Abs(offset));
    }
}
