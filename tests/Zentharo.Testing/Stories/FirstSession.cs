using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>A new player's first minutes in the shipped game, played with and without a window.</summary>
public static class FirstSession
{
    public static void Play(DriverOptions? options = null)
    {
        using var game = GameDriver.Start(TestContent.Shipped, options);
        game.Screenshot("first-session-1-landed");

        ChopWood(game);
        BuyLand(game);
        var panel = PayPartOfTheNext(game);
        // A tree beside the platform may still be falling to his axe: he leaves once it is down and its wood in hand.
        game.RunUntil(
            () =>
                game.Hero.Get<C_AttackableEntitiesCountInFOVOfActiveTool>().Count == 0
                && !game.Hero.Get<C_HeroView>().View.Skin.IsSwinging,
            seconds: 20
        );
        game.Run(1);
        // The save holds what the server holds, which may be a swing ahead of the client.
        var stock = game.ServerWorld.Single<C_HeroTag>().Get<C_Inventory>().Inventory.GetItemAmount(ItemType.Wood);

        game.Restart();

        game.RunUntil(() => game.Entity("1_0").IsShownAndUnlocked(), seconds: 0.1f);
        game.RunUntil(() => game.TextsOn(game.Platform("0_1")).SequenceEqual(panel), seconds: 0.1f);
        // Nothing is lost; a tree beside the spot where he starts may already be giving him more.
        game.RunUntil(() => game.Held(ItemType.Wood) >= stock, seconds: 0.1f);
        game.Screenshot("first-session-6-back-again");
    }

    private static void ChopWood(GameDriver game)
    {
        game.WalkTo("first_tree");
        game.RunUntil(() => game.Held(ItemType.Wood) > 0);
        game.Run(0.2f);
        game.Screenshot("first-session-2-chopping");

        // Enough for the first hex and all the wood of the second, and some to keep.
        while (game.Held(ItemType.Wood) < 16)
            game.Gather(NearestTree(game));
        game.RunUntil(() => game.TextsOn(game.SceneObjects.Hud).Contains($"{game.Held(ItemType.Wood)}"));
    }

    private static void BuyLand(GameDriver game)
    {
        var (hex, wood) = (game.Entity("1_0"), game.Held(ItemType.Wood));
        game.WalkTo(game.Platform("1_0"));
        game.RunUntil(() => game.Held(ItemType.Wood) <= wood - 3);
        game.Screenshot("first-session-3-paying");

        game.RunUntil(() => hex.IsShownAndUnlocked() && game.Held(ItemType.Wood) == wood - 5);
        game.Run(1.5f);
        game.Screenshot("first-session-4-new-land");
    }

    private static string[] PayPartOfTheNext(GameDriver game)
    {
        string[] panel = ["10", "/10", "0", "/4"];
        game.WalkTo(game.Platform("0_1"));
        game.RunUntil(() => game.TextsOn(game.Platform("0_1")).SequenceEqual(panel));
        game.Screenshot("first-session-5-half-paid");
        return panel;
    }

    private static Entity NearestTree(GameDriver game) =>
        game
            .World.Query<C_DepositView, C_AttackableTag>()
            .Where(tree => tree.Get<C_HealthPoints>().HealthPoints > 0)
            .MinBy(tree => Vector3.Distance(tree.Get<LocalTransform>().Position, game.HeroPosition));
}
