using R3;

namespace Zentharo.Game.UI.Hud;

/// <summary>The button that leads to the settings.</summary>
public sealed class SettingsPanel : HudPanel
{
    public required SoundButton SettingsButton { get; init; }

    public override void SetWorld(EntityWorld world) =>
        SettingsButton.Clicks.Subscribe(_ => Windows.Open<SettingsPopup>()).AddTo(Subscriptions);
}
