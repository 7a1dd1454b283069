using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zentharo.Game.Server.Sessions;
using Zentharo.Game.UI.Shops;
using Zentharo.Game.UI.Windows;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>
/// A player who never stops: chops, mines and pays the nearest platform, over and over, and now and then buys crystals
/// in the shop. After every frame it tells what the server holds, so that a game killed at any moment can be compared
/// with what it had, and it tells each sale that the store reports as "sold ID"; a third of the sales kill the game at
/// once.
/// </summary>
public static class BusyPlay
{
    /// <summary>Plays on the folder until the process is killed, writing "TICKS STATE" after each frame.</summary>
    /// <param name="cloud">A cloud folder of its own, which another data folder may share.</param>
    /// <param name="isDone">Asked between two moves; once it says so, the game quits.</param>
    public static void Play(
        string folder,
        DateTimeOffset start,
        int seed,
        TextWriter output,
        string? cloud = null,
        Func<GameDriver, bool>? isDone = null
    )
    {
        using var game = GameDriver.Start(
            driver =>
            {
                if (cloud != null)
                    PlatformServices.Current.Local.Cloud.Folder = cloud;
                driver.LaunchGame(TestContent.Shipped);
                driver.WaitForMap();
            },
            new DriverOptions
            {
                DataFolder = folder,
                StartTime = start,
                Seed = seed,
            }
        );
        var random = new Random(seed);
        PlatformServices.Current.Local.Store.PurchaseSucceeded += sale =>
        {
            output.WriteLine($"{SoldLine} {sale.TransactionId}");
            // Now and then the game dies the moment the store has said yes, before the grant can reach the save.
            if (random.Next(3) == 0)
                Process.GetCurrentProcess().Kill();
        };
        game.Host.AddStep(
            FramePhase.Effects,
            () =>
            {
                if (ServerWorld() is { } world)
                    output.WriteLine($"{game.Time.GetUtcNow().UtcTicks} {Snapshot(world)}");
            }
        );

        var isStuck = false;
        while (isDone?.Invoke(game) != true)
        {
            try
            {
                if (!game.World.Query<C_HeroTag>().Any())
                {
                    // Between two maps, after a walk into a teleport.
                    game.Run(0.5f);
                    continue;
                }
                if (!game.HasControl && OpenWindow(game) != null)
                {
                    // A later save meets the daily gift and an offer at each start. Shut at once, as a player shuts
                    // them, they leave the short life between two kills to play in; waited on behind them, they took
                    // it all, and such a game hardly ever bought.
                    Shut(game);
                    game.Run(0.25f);
                    continue;
                }
                if (isStuck)
                {
                    isStuck = false;
                    game.Walk(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f), 1);
                }
                else if (random.Next(8) == 0 && game.FindAll("Menu/Shop").Any())
                    BuyCrystals(game, random);
                else if (NearestPlatform(game) is { } platform && random.Next(3) == 0)
                    game.WalkTo(platform, until: () => false);
                else if (NearestDeposit(game) is { } deposit)
                    game.Gather(deposit);
                else
                    game.Walk(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f), 1);
                game.Run(random.NextSingle());
            }
            catch (DriverException)
            {
                // Hemmed in, or a window came up on the way: its close button or a tap, then a random stroll, get out
                // of it.
                Shut(game);
                isStuck = game.HasControl;
            }
        }
    }

    /// <summary>Presses the top window's close button, or taps the screen where there is none.</summary>
    private static void Shut(GameDriver game)
    {
        if (OpenWindow(game)?.CloseButton is not { } close || !game.TryClick(close))
            game.Tap(new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.6f));
    }

    /// <summary>The window on top of the others, unless it is already closing.</summary>
    private static WindowAbstractBase? OpenWindow(GameDriver game) =>
        game.FindAll<WindowAbstractBase>().Where(window => !window.IsClosing).MaxBy(window => window.SortingOrder);

    /// <summary>What a line that tells a sale begins with.</summary>
    public const string SoldLine = "sold";

    /// <summary>Through the shop window and the store's sheet, as a player buys; the shop is closed again after.</summary>
    private static void BuyCrystals(GameDriver game, Random random)
    {
        game.Click("Menu/Shop");
        var packs = game.FindAll<HardCurrencyShopCellView>().Where(StoreKill.IsSoldForMoney).ToList();
        game.Click(packs[random.Next(packs.Count)].IapPurchaseButton);
        var store = PlatformServices.Current.Local.Store;
        game.RunUntil(() => store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.Run(random.NextSingle());
        if (game.FindAll<ShopWindow>().FirstOrDefault() is { CloseButton: { } close, IsClosing: false })
            game.Click(close);
    }

    /// <summary>The server's world, once it has a hero.</summary>
    public static EntityWorld? ServerWorld() =>
        ManagerFactory.GetManager<SessionManager>().CurrentSession?.World is { IsDisposed: false } world
        && world.Query<C_HeroTag>().FirstOrDefault() is { IsNull: false } hero
        && hero.Has<C_Inventory>()
            ? world
            : null;

    /// <summary>The hero's stocks, and what each platform has been paid.</summary>
    public static string Snapshot(EntityWorld server)
    {
        var text = new StringBuilder();
        Append(text, "hero", server.Query<C_HeroTag>().First().Get<C_Inventory>().Inventory);
        foreach (var unlocker in server.Query<C_UnlockerTag, C_Inventory, C_EntityId>().OrderBy(Id))
            Append(text, $"p{Id(unlocker)}", unlocker.Get<C_Inventory>().Inventory);
        return text.ToString();
    }

    private static int Id(Entity entity) => entity.Get<C_EntityId>().EntityId;

    private static void Append(StringBuilder text, string owner, Inventory inventory)
    {
        text.Append(owner).Append(':');
        foreach (var (type, amount) in inventory.StackableItems.OrderBy(item => item.Key))
            text.Append(CultureInfo.InvariantCulture, $"{type}={amount},");
        text.Append(';');
    }

    private static Entity? NearestPlatform(GameDriver game)
    {
        var held = game.HeroInventory;
        return Nearest(
            game,
            game.World.Query<C_UnlockerTag, C_UnlockerView, C_LockableShowState_Shown, C_LockableLockState_Unlocked>()
                .Where(platform =>
                    platform
                        .Get<C_LockableLink>()
                        .Entity.Buffer<CS_UnlockRequirements>()
                        .ToArray()
                        .Any(price => held.GetItemAmount(price.Requirement.ItemType) > 0)
                )
        );
    }

    private static Entity? NearestDeposit(GameDriver game) =>
        Nearest(
            game,
            game.World.Query<C_DepositView, C_AttackableTag>()
                .Where(deposit => deposit.Get<C_HealthPoints>().HealthPoints > 0 && game.CanWalkTo(deposit))
        );

    private static Entity? Nearest(GameDriver game, IEnumerable<Entity> entities)
    {
        var hero = game.HeroPosition;
        var found = entities
            .Select(entity => (Entity?)entity)
            .MinBy(entity => Vector3.Distance(entity!.Value.Get<LocalTransform>().Position, hero));
        return found;
    }
}
