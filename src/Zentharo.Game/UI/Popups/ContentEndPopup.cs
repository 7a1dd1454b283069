namespace Zentharo.Game.UI.Popups;

/// <summary>Tells the player that the story has no more quests.</summary>
public sealed class ContentEndPopup : PopupInstanceBase;
