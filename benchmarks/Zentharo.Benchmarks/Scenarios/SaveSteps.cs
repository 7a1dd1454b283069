/*
 * Measures what the storage costs against one running test server and yields a figure for each
 * case. Run is an iterator, so the server starts when enumeration begins and is disposed when it
 * ends. The steps share one storage and depend on their order: it is filled first, then the saves
 * are measured, and the loading and reopening come last because they replace the state that the
 * saves work on.
 */
using Zentharo.Engine.Entities;
using Zentharo.Game.Foundation.Saves;
using Zentharo.Game.World;
using Zentharo.Game.World.Components;
using Zentharo.Testing;
using Zentharo.Testing.Driving;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>What saving costs late in the game, when the file holds thousands of records of other maps.</summary>
public sealed class SaveSteps : IScenario
{
    private const int OtherRecords = 5000;

    public string Name => "save";

    public IEnumerable<Figure> Run()
    {
        using var server = ServerDriver.Start(Maps.EveryKind);
        var storage = server.Storage;
        storage.InTransaction(() =>
        {
            // The remainder spreads the records evenly over map0 to map9, 500 each: id 4999 goes
            // to map9.
            for (var id = 0; id < OtherRecords; id++)
                storage.SaveSerializable(new DepositSerializable { MapId = $"map{id % 10}", Id = id });
        });
        // The cast keeps the number, so this relies on OreType values being valid ItemType values
        // too.
        foreach (var type in Enum.GetValues<OreType>())
            server.HeroInventory.SetItemAmount((ItemType)type, 1);
        for (var token = 0; token < 50; token++)
            server.HeroInventory.AddDataItem(ItemType.Token, token);

        Entity[] touchedByAHit =
        [
            server.World.Single<C_GodTag>(),
            server.Hero,
            server.Find("fence"),
            server.World.Single<C_ActiveQuestTag>().Add(new C_ActiveQuestPhase()),
        ];
        var gathering = Measure.Call(() =>
        {
            // Adding wood inside the measured call gives each run a changed inventory to write.
            server.HeroInventory.AddItem(ItemType.Wood, 1);
            foreach (var entity in touchedByAHit)
                storage.SaveData(entity);
            storage.SaveAll();
        });
        yield return new("save step of a gathering frame", gathering.Milliseconds, "ms", AtMost: 1);
        // Nothing is changed between these calls, so a single allocated byte exceeds the limit.
        yield return new(
            "save step of a quiet frame, allocated",
            Measure.Call(() => storage.SaveAll()).Bytes,
            "bytes",
            AtMost: 0
        );
        yield return new("backup", Measure.Call(() => storage.BackupImmediately(true), runs: 20).Milliseconds, "ms");
        yield return new("load a map", Measure.Call(() => storage.LoadSave("map0"), runs: 20).Milliseconds, "ms");

        var reopening = Measure.Call(
            () =>
            {
                storage.DeactivateStorage();
                storage.InitStorage();
            },
            runs: 20
        );
        yield return new("close, check and open", reopening.Milliseconds, "ms");
    }
}
