namespace Zentharo.Game.UI.Raids;

/// <summary>One level of a raid planet, lit when it is the level on offer.</summary>
public sealed class SatelliteButton : MonoPoolableObject
{
    public required Node NotActiveIcon { get; init; }
    public required Node ActiveIcon { get; init; }
    public required Node SelectionIcon { get; init; }

    public void SetData(bool isActive)
    {
        NotActiveIcon.SetActive(!isActive);
        ActiveIcon.SetActive(isActive);
        SelectionIcon.SetActive(isActive);
    }
}
