namespace Zentharo.Game.Views.Tools;

/// <summary>A tool in the hero's hand, with the streak and sparks of its swing.</summary>
public sealed class ToolView : MonoPoolableObject
{
    public required ParticleEmitter ParticleFull { get; init; }
    public required ParticleEmitter ParticlesBorder { get; init; }
    public required Trail Trail { get; init; }

    /// <summary>Colours the streak and the sparks, and switches them off until the next swing.</summary>
    public void PrepareView(ToolViewSettings look)
    {
        (ParticleFull.Color, ParticleFull.OtherColor) = (look.FullRandomFrom, look.FullRandomTo);
        (ParticlesBorder.Color, ParticlesBorder.OtherColor) = (look.BorderRandomFrom, look.BorderRandomTo);
        (Trail.StartColor, Trail.EndColor) = (look.StartTrail, look.EndTrail);
        SetTrailVisibility(false);
    }

    public void SetTrailVisibility(bool isVisible)
    {
        if (Trail.Emitting == isVisible)
            return;

        Trail.Emitting = isVisible;
        Switch(ParticleFull, isVisible);
        Switch(ParticlesBorder, isVisible);
    }

    public void SetEnabled(bool isEnabled)
    {
        if (!isEnabled)
            SetTrailVisibility(false);
        Node.SetActive(isEnabled);
    }

    /// <summary>Sparks that are in the air fade by themselves.</summary>
    private static void Switch(ParticleEmitter sparks, bool isOn)
    {
        if (isOn)
            sparks.Play();
        else
            sparks.Stop();
    }
}
