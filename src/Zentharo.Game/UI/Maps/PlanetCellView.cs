namespace Zentharo.Game.UI.Maps;

/// <summary>One planet of the travel map: locked, open to a tap, or the one that the ship circles.</summary>
public sealed class PlanetCellView : Behaviour
{
    private const float OrbitSeconds = 5;

    private Tween? shipFlyTween;
    private string? destination;

    public required Label PlanetName { get; init; }
    public required Label Progress { get; init; }
    public required Image PlanetPreview { get; init; }
    public required Node LockedPlanetParent { get; init; }
    public required Node ShipParent { get; init; }
    public required SoundButton CellButton { get; init; }
    public required Node Selection { get; init; }
    public required Color SelectedNameColor { get; init; }
    public required Color UnselectedNameColor { get; init; }

    public void SetData(Entity planet)
    {
        var (config, progress) = (planet.Get<C_PlanetConfig>().Config, planet.Get<C_PlanetProgress>());
        var isCurrent = planet.IsEnabled<C_CurrentPlanetTag>();

        PlanetName.Text = ManagerFactory.GetManager<LocalizationManager>().GetString("Planets", config.NameKey);
        Progress.Text = $"{(int)(progress.CurrentProgress * 100)}%";
        PlanetPreview.Sprite = config.Image?.Value;
        SetOpen(progress.IsActive);
        SetSelection(isCurrent);
        destination = progress.IsActive && !isCurrent ? config.MainLocation : null;
    }

    public void Reset()
    {
        destination = null;
        shipFlyTween?.Kill();
    }

    protected override void OnCreate()
    {
        CellButton.Clicked += Travel;
        SetOpen(false);
        SetSelection(false);
    }

    private void SetOpen(bool isOpen)
    {
        Progress.SetActive(isOpen);
        PlanetPreview.SetActive(isOpen);
        LockedPlanetParent.SetActive(!isOpen);
        CellButton.Interactable = isOpen;
    }

    private void SetSelection(bool isSelected)
    {
        ShipParent.SetActive(isSelected);
        Selection.SetActive(isSelected);
        PlanetName.Style = PlanetName.Style with { Color = isSelected ? SelectedNameColor : UnselectedNameColor };

        shipFlyTween?.Kill();
        if (!isSelected)
            return;
        ShipParent.LocalRotation = Quaternion.Identity;
        shipFlyTween = ShipParent
            .TweenTurnBy(new(0, 0, -360), OrbitSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Endless);
    }

    private void Travel()
    {
        if (destination is not null)
            ECSGameManager.ClientGameManager.RequestToMoveToAnotherMap(destination);
    }
}
