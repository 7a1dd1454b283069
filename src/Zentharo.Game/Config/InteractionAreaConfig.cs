namespace Zentharo.Game.Config;

public enum InteractionAreaType
{
    Blue,
    Yellow,
}

/// <summary>The sector around an object within which the hero interacts with it.</summary>
public class InteractionCircleAreaConfig
{
    /// <summary>In degrees.</summary>
    public float Angle { get; set; }
    public float DistanceFromObjectCenter { get; set; }
    public float Radius { get; set; } = 0.75f;
}

/// <summary>An interaction area that can be drawn on the ground.</summary>
public sealed class InteractionAreaConfig : InteractionCircleAreaConfig
{
    public bool Visibility { get; set; }
    public InteractionAreaType AreaType { get; set; }

    public InteractionAreaConfig Copy() => (InteractionAreaConfig)MemberwiseClone();
}
