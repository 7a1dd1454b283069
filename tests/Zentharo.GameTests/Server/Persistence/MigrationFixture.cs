using LiteDB;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>A save written in the raw form of an older version, and the upgrades that the game runs at its start.</summary>
public abstract class MigrationFixture : SaveFixture
{
    protected static void Migrate() => ManagerFactory.GetManager<MigrationManager>().TryMigrate();

    protected void Put(string collection, params string[] documents)
    {
        foreach (var json in documents)
            Storage.SaveItem(collection, JsonSerializer.Deserialize(json).AsDocument);
    }
}
