using System.Globalization;
using LiteDB;
using Zentharo.Engine.Entities;
using Zentharo.Engine.Hosting;
using Zentharo.Game.Server.Persistence;
using Zentharo.Game.World.Components;

// Saves numbered batches into the given folder until a test kills it. Each batch puts its number into three
// collections, and replaces a record in one of them. The number is printed once the batch is saved.
using var host = new GameHost(new HostOptions { DataFolder = args[0] });
var storage = new StorageManager();
storage.InitStorage();

var world = new EntityWorld("Writer");
var savedTimer = storage.LoadTimerReward();
var timer = world.Create().Add(new C_ObjectId(savedTimer.ObjectsId)).Add<C_TargetTime>();
var skins = world.Create().Add(new C_ObjectId(storage.LoadSkins().Id)).Add<C_EntityId>();
var day = world.Create();

// Ends by itself, should the test die first.
var deadline = Clock.UtcNow.AddMinutes(1);
for (var batch = savedTimer.CurrentIndex + 1; Clock.UtcNow < deadline; batch++)
{
    var number = batch.ToString(CultureInfo.InvariantCulture);
    storage.DeleteDayRewards();
    storage.SaveData(timer.Add(new C_TimerReward(batch)));
    storage.SaveData(skins.Add(new C_Skins { SelectedId = batch, Ids = [.. Enumerable.Range(0, batch * 97 % 2000)] }));
    storage.SaveData(day.Add(new C_ObjectId(ObjectId.NewObjectId())).Add(new C_DayReward { Id = number }));
    storage.SaveAll(forcedSave: batch % 8 == 1);
    Console.WriteLine(number);
}
