using Zentharo.Game.UI.Hud.Menu;
using Zentharo.Game.UI.Skins;
using Zentharo.Game.UI.Windows;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Bots;

// Suits: one that is for sale is bought where it stands on show, and is put on through the suits window of the menu.
public sealed partial class CampaignBot
{
    /// <summary>Whether the suits window on screen is the one that the bot opened from the menu to dress the hero.</summary>
    private bool isDressing;

    /// <returns>Whether the bot did something toward wearing the suit.</returns>
    private bool Wear(int skinId)
    {
        var skins = game.World.Singleton<C_Skins>();
        if (skins.SelectedId == skinId)
        {
            game.Step();
            return true;
        }

        // The quest's arrow leads to the suit's stand, which shows the suit with its price.
        if (!skins.Ids.Contains(skinId))
            return FollowPointers();

        var menu = game.SceneObjects.Hud.GetInChildren<SkinsMenuItem>();
        if (menu is null || !game.CanClick(menu.Button))
            return Fail("the suits button of the menu cannot be pressed");
        game.Click(menu.Button);
        isDressing = true;
        game.Step(10);
        return true;
    }

    /// <summary>
    /// While a phase asks for a suit: buys it in its own window, and puts it on from the suits window that the bot
    /// opened. Any other suits window is left to be closed.
    /// </summary>
    /// <returns>Whether the bot pressed something.</returns>
    private bool AnswerSuitWindows(WindowBase top)
    {
        if (top is not (SkinInfoWindow or SkinsWindow))
            return false;
        var wanted = CurrentPhases().OfType<EquipSkinQuestPhaseConfig>().FirstOrDefault();
        if (wanted is not { } phase || game.World.Singleton<C_Skins>().SelectedId == phase.SkinId)
        {
            isDressing = false;
            return false;
        }

        var suit = game.Content.Config.SkinsConfig.Configs.First(skin => skin.Id == phase.SkinId);
        var name = ManagerFactory.GetManager<LocalizationManager>().GetString("Skins", suit.NameKey);
        switch (top)
        {
            case SkinInfoWindow info when info.SkinName.Text == name:
                if (IsShown(info.PricedUnlockButton) && !CanAfford(suit))
                    Fail(
                        $"the suit \"{name}\" costs {suit.InGamePriceUnlock.Amount} {suit.InGamePriceUnlock.ItemType}, "
                            + $"and the hero holds {game.Held(suit.InGamePriceUnlock.ItemType)}"
                    );
                else if (Press(info.PricedUnlockButton) || isDressing && Press(info.SelectButton))
                    return true;
                return Press(info.CloseButton);

            case SkinsWindow window when isDressing:
                var card = window.Node.GetAllInChildren<UISkinView>().FirstOrDefault(card => card.Name.Text == name);
                if (card is null)
                    return Fail($"the suits window shows no card named \"{name}\"");
                if (!Press(card.Button))
                {
                    // Further down the list: turn the wheel over the cards.
                    game.Scroll(window.Scroll.RectNode.ScreenRect.Center, -1);
                    game.Step(5);
                }
                return true;

            default:
                return false;
        }
    }

    private bool CanAfford(SkinConfig suit) =>
        game.Held(suit.InGamePriceUnlock.ItemType) >= suit.InGamePriceUnlock.Amount;

    private static bool IsShown(Button button) => button.Node.ActiveInHierarchy;

    private bool Press(Button? button)
    {
        if (button is null || !IsShown(button) || !game.CanClick(button))
            return false;
        game.Click(button);
        game.Step(5);
        return true;
    }
}
