using Zentharo.Game.Messaging.DoubleGather;
using Zentharo.Game.Messaging.Skins;
using Zentharo.Game.World;
using Zentharo.Game.World.Components;
using Zentharo.Testing;
using Zentharo.Testing.Driving;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>
/// What a gathering frame costs while the save holds back a purchase whose record cannot be made, and a suit bought
/// just after it: the same late in the hold as at its start.
/// </summary>
public sealed class HeldSave : IScenario
{
    private const int Gatherings = 5000;
    private const int Runs = 200;

    private static readonly TestContent DoubleGathering = Maps.EveryKind.WithConfig(
        """
        {
          "CommonPrices": { "AdsSkipPrice": "HardCurrency 5" },
          "FeaturesConfig": { "DoubleGatherFeatureConfig": { "BonusConfig": { "BonusTime": 600 } } }
        }
        """
    );

    public string Name => "hold";

    public IEnumerable<Figure> Run()
    {
        // The first round has the runtime compile all that a hold runs, so that the second times only the frames.
        InAHold(Gatherings);
        var (start, late) = InAHold(Gatherings);

        yield return new("gathering frame at the start of a hold", start.Milliseconds, "ms");
        yield return new($"gathering frame after {Gatherings} in the hold", late.Milliseconds, "ms");
        yield return new("the later against the first", late.Milliseconds / start.Milliseconds, "times", AtMost: 1.2);
    }

    private static (Cost Start, Cost Late) InAHold(int gatherings)
    {
        using var server = ServerDriver.Start(DoubleGathering);
        void Gather() => server.Give(ItemType.Wood, 1);

        server.GiveToken("double_gather_enabled");
        server.Give(ItemType.HardCurrency, 7);
        server.Give(ItemType.StyleToken, 10);
        // Without its identity, no record of the feature can be made.
        server.Game.AllowError("cannot be saved by");
        server.Game.AllowError(nameof(C_ObjectId));
        server.World.Single<C_DoubleGatherFeature>().Remove<C_ObjectId>();
        server.Send(DoubleGatherRequestNetworkMessage.Spawn().SetData(PurchaseType.HardCurrency));
        server.Send(PurchaseSkinRequestNetworkMessage.Spawn().SetData(1));
        server.SkipSeconds(6);

        var start = Measure.Call(Gather, Runs, warmUp: false);
        for (var gathering = Runs; gathering < gatherings; gathering++)
            Gather();
        return (start, Measure.Call(Gather, Runs, warmUp: false));
    }
}
