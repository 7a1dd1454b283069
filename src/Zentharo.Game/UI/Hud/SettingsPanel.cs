namespace Zentharo.Game.UI.Hud;

/// <summary>The button that leads to the settings.</summary>
public sealed class SettingsPanel : Widget
{
    public required SoundButton SettingsButton { get; init; }
}
