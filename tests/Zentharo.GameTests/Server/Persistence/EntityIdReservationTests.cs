using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

/// <summary>Ids handed out while the save is closed, and a kill just after it opens again.</summary>
public sealed class EntityIdReservationTests : SaveFixture
{
    private const int Reserved = 100;
    private const int HandedOut = 1200;

    public enum Reopening
    {
        ReturnFromBackground,
        SignIn,
        BackupWhileClosed,
        QuitInBackground,
        DamageFoundOnReturn,
    }

    public static TheoryData<Reopening> Reopenings => [.. Enum.GetValues<Reopening>()];

    [Theory]
    [MemberData(nameof(Reopenings))]
    public void A_kill_right_after_the_waiting_records_land_leaves_their_ids_reserved(Reopening reopening)
    {
        Storage.ReserveEntityIds(Reserved);
        Close(reopening);
        // The world goes on while the save is closed, and a record takes the last of the ids handed out past the block.
        for (var nextId = Reserved + 1; nextId <= HandedOut; nextId++)
            Storage.KeepEntityIdsAhead(nextId);
        Storage.SaveSerializable(new MonsterSerializable { MapId = "home", EntityId = HandedOut - 1 });
        if (reopening == Reopening.DamageFoundOnReturn)
            File.WriteAllBytes(SavePath, new byte[new FileInfo(SavePath).Length]);

        // The kill comes right after the first transaction that reaches the file.
        var killed = Path.Combine(Folder, "killed");
        void KillOnFirstWrite(string path)
        {
            if (path == SavePath && !Directory.Exists(killed))
                CopySave(Folder, killed);
        }
        SaveDatabase.Committed += KillOnFirstWrite;
        try
        {
            Reopen(reopening);
        }
        finally
        {
            SaveDatabase.Committed -= KillOnFirstWrite;
        }
        Assert.True(Directory.Exists(killed), "Nothing was written as the save opened.");

        if (reopening == Reopening.DamageFoundOnReturn)
        {
            Assert.Equal([SaveProblem.RestoredFromBackup], TakeProblems());
            AssertErrors("GameData.db is damaged", "goes on from its backup");
        }

        // The next start goes on from what the kill left, and hands out no id that a saved record holds.
        Host.Kill();
        CopySave(killed, Folder);
        Assert.Equal(SaveProblem.None, Start());
        Assert.Equal(HandedOut - 1, Storage.LoadMonster("home", 0)?.EntityId);
        Assert.Equal(HandedOut + StorageManager.EntityIdBlock, Storage.LoadPlayerData().LastAvailableEntityId);
    }

    private void Close(Reopening reopening)
    {
        if (reopening == Reopening.SignIn)
            Storage.StopSaveThreadAndSendLastBackup(wasDbActive: true);
        else if (reopening == Reopening.BackupWhileClosed)
            Storage.DeactivateStorage();
        else
            Storage.OnPause(true);
    }

    private void Reopen(Reopening reopening)
    {
        switch (reopening)
        {
            case Reopening.SignIn:
                Storage.InitStorage();
                break;
            case Reopening.BackupWhileClosed:
                Storage.BackupImmediately(continueStorageWork: true);
                break;
            case Reopening.QuitInBackground:
                Host.Dispose();
                break;
            default:
                Storage.OnPause(false);
                break;
        }
    }

    /// <summary>Copies the save as it stands, as a kill at this moment would leave it, in place of what is there.</summary>
    private static void CopySave(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var name in new[] { "GameData.db", SaveDatabase.LogPathOf("GameData.db") })
        {
            var (source, target) = (Path.Combine(from, name), Path.Combine(to, name));
            if (File.Exists(source))
                File.Copy(source, target, overwrite: true);
            else
                File.Delete(target);
        }
    }
}
