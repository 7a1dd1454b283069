using Zentharo.Game.DevTools.Cheats;
using Zentharo.Game.DevTools.DebugConsole;
using Zentharo.Game.UI.Dialogs;

namespace Zentharo.Testing.Driving;

// The steps with which a story gets through its quests quickly.
public sealed partial class GameDriver
{
    public QuestConfig ActiveQuest => (QuestConfig)World.Single<C_ActiveQuestTag>().Get<C_QuestConfig>().Config;

    public QuestState ActiveQuestState => World.Single<C_ActiveQuestTag>().Get<C_QuestState>().State;

    /// <summary>
    /// Launches the shipped game with the developer tools and fast-forwards the main line to the named quest.
    /// </summary>
    public static GameDriver StartAtQuest(string quest)
    {
        var game = Start(driver =>
        {
            DebugProvider.Instance.Want();
            driver.LaunchGame(TestContent.Shipped);
            driver.WaitForMap();
        });
        try
        {
            game.FastForwardTo(quest);
            return game;
        }
        catch
        {
            game.Abandon();
            throw;
        }
    }

    /// <summary>
    /// With the developer tools, collects every quest of the main line before the named one, fells the one-life monsters
    /// of their fights, closes the popups that they opened, and waits until that quest is in hand.
    /// </summary>
    public void FastForwardTo(string quest)
    {
        var quests = Content.Config.QuestTreeConfig.GetLine(QuestTreeConfig.MainLineName)!.Quests.ToList();
        var index = quests.FindIndex(entry => entry.NameInList == quest);
        var updater = DebugProvider.Instance.ProgressUpdater;
        updater.CompleteAndCollectQuests(updater.MainLineLocator(quests[index - 1].GlobalIdx));
        RunFastForward(seconds: 120);
        // As the console's own switch does: quick taps through a dialog would otherwise open it.
        DebugConsoleModule.Instance?.SetToggleHandlers();
        Run(2);
        CloseWindows();
        RunUntil(() => ActiveQuest.NameInList == quest, seconds: 30);
    }

    /// <summary>Closes the popups that stand over the world and the card, the topmost first.</summary>
    public void CloseWindows()
    {
        while (
            FindAll<WindowBase>()
                .Where(window => window.Node.ActiveInHierarchy && !window.IsClosing)
                .MaxBy(window => window.SortingOrder)
                is { CloseButton: { } close }
        )
        {
            RunUntil(() => CanClick(close));
            Click(close);
            Run(0.5f);
        }
    }

    /// <summary>Waits for the dialog, then taps through it until it closes.</summary>
    public void ClickThroughDialog()
    {
        var panel = Find<DialogPanelView>();
        RunUntil(() => panel.Node.ActiveInHierarchy);
        while (panel.Node.ActiveInHierarchy)
        {
            Click(panel.NextNodeButton);
            Step(5);
        }
    }

    /// <summary>Hears out whatever the quests before are still saying, until the player has control and no scene plays.</summary>
    public void HearOut()
    {
        bool IsTalking() => FindAll<DialogPanelView>().Any(panel => panel.Node.ActiveInHierarchy);
        bool IsFree() => HasControl && !ManagerFactory.GetManager<ScenarioManager>().HasActiveScenarios;
        RunUntil(() => IsTalking() || IsFree(), seconds: 30);
        while (IsTalking())
        {
            ClickThroughDialog();
            RunUntil(() => IsTalking() || IsFree(), seconds: 30);
        }
    }

    /// <summary>Gathers at the nearest deposit of a resource, then the next, until the active quest is no longer in progress.</summary>
    public void GatherUntilQuestEnds(ItemType resource)
    {
        while (ActiveQuestState == QuestState.InProgress)
        {
            var deposit = World
                .Query<C_DepositView, C_AttackableTag>()
                .Where(deposit => deposit.Get<C_HealthPoints>().HealthPoints > 0)
                .Where(deposit =>
                    deposit.Get<C_ResourceDepositTypeConfig>().DepositTypeConfig.GetResourceItemType() == resource
                )
                .Where(CanWalkTo)
                .MinBy(deposit => Vector3.Distance(deposit.Get<LocalTransform>().Position, HeroPosition));
            Gather(deposit);
        }
    }

    /// <summary>
    /// Is handed the price of a hex of the start map, then buys it, having bought first, in the same way, the land that
    /// its platform waits for, and been handed the tokens that it waits for, as the quests before would have.
    /// </summary>
    public void BuyWithItsPrice(string hex)
    {
        var config = Content.Config.GetMapConfig(TestContent.StartMap).GetHexConfig(hex);
        foreach (var land in config.UnlockPlatformShowRequirements.Where(item => item.ItemType == ItemType.HexUnlocked))
        {
            if (!Entity(land.Data).IsShownAndUnlocked())
                BuyWithItsPrice(land.Data);
        }
        foreach (var token in config.UnlockPlatformShowRequirements.Where(item => item.ItemType == ItemType.Token))
            GiveToken(token.Data);
        foreach (var price in config.UnlockRequirements)
            Give(price.ItemType, price.Amount);
        Buy(hex);
    }
}
