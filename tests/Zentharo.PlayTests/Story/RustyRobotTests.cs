using Zentharo.Game.UI.Dialogs;
using Zentharo.PlayTests.Monsters;

namespace Zentharo.PlayTests.Story;

/// <summary>Paludra's rusty robot wakes, speaks, and only then does its offer of spare parts open.</summary>
public sealed class RustyRobotTests
{
    [Fact]
    public void The_robot_has_its_say_before_the_offer_of_its_parts_opens_and_the_card_waits_for_it()
    {
        using var game = GameDriver.StartAtQuest("p3_fix_robot");
        // The fast-forward passes the shore's fight without it: its two zombies would still stand in the way.
        foreach (var zombie in new[] { "first_zombie", "shore_zombie" }.Select(game.Entity))
        {
            if (!zombie.IsNull && zombie.IsAlive)
                game.Slay(zombie);
        }
        game.Give(ItemType.Wood, 86);
        game.Give(ItemType.Ammonite, 16);
        game.Give(ItemType.Bolt, 12);
        game.Buy("4_1");
        bool IsTalking() => game.FindAll<DialogPanelView>().Any(panel => panel.Node.ActiveInHierarchy);
        bool IsOffered() => game.FindAll<OfferPopupBase>().Any(popup => popup.Node.ActiveInHierarchy);

        game.WalkTo("rusty", until: IsTalking);
        game.RunUntil(() => IsTalking() || IsOffered(), seconds: 10);
        game.Run(1);
        Assert.Equal((true, false), (IsTalking(), IsOffered()));
        Assert.Equal(QuestState.InProgress, game.ActiveQuestState);

        game.ClickThroughDialog();
        game.RunUntil(IsOffered, seconds: 10);
        Assert.Equal("p3_fix_robot", game.ActiveQuest.NameInList);
        Assert.Equal(QuestState.Completed, game.ActiveQuestState);
    }
}
