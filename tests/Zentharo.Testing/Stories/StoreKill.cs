using System.Diagnostics;
using Zentharo.Game.UI.Shops;
using Zentharo.Testing.Driving;

namespace Zentharo.Testing.Stories;

/// <summary>A player who buys a crystal pack in the shop, and whose game is killed a few frames after the store said yes.</summary>
public static class StoreKill
{
    /// <summary>The content that both the killed game and the start after it play.</summary>
    public static TestContent Content => Maps.TwoHexes;

    public static DateTimeOffset StartTime => new DriverOptions().StartTime;

    /// <summary>
    /// Buys the first pack on the folder, and kills its own process in the given phase of the frame that comes the given
    /// number of frames after the store's report of the sale: 0 is the report's own frame.
    /// </summary>
    public static void BuyAndDie(string folder, int frames, FramePhase phase)
    {
        var game = GameDriver.Start(Content, new DriverOptions { DataFolder = folder, StartTime = StartTime });
        var store = PlatformServices.Current.Local.Store;
        var isSold = false;
        var framesSince = 0;
        store.PurchaseSucceeded += _ => isSold = true;
        game.Host.AddStep(
            phase,
            () =>
            {
                if (isSold && framesSince++ == frames)
                    Process.GetCurrentProcess().Kill();
            }
        );
        game.Click("Menu/Shop");
        game.Click(game.FindAll<HardCurrencyShopCellView>().First(IsSoldForMoney).IapPurchaseButton);
        game.RunUntil(() => store.Checkout != null);
        game.Click("ConfirmPurchase");
        game.RunUntil(() => false, seconds: 30);
    }

    /// <summary>Runs <see cref="BuyAndDie"/> in a process of its own, through the built program given "buy".</summary>
    public static void Run(string program, string folder, int frames, FramePhase phase)
    {
        var (exitCode, errors) = ChildGame.Run(program, "buy", folder, $"{frames}", $"{phase}");
        if (exitCode != KilledPlay.KilledExitCode)
            throw new DriverException($"The buyer's game ended by itself ({exitCode}): {errors}");
    }

    public static bool IsSoldForMoney(HardCurrencyShopCellView cell) => cell.IapPurchaseButton.Node.ActiveInHierarchy;
}
