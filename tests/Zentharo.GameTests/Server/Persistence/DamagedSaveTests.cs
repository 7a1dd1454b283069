/*
 * Checks how the game starts, returns from the background and writes when its save, its backup or
 * the disk is in a bad state. The constructor leaves two sound files behind, the save with counter
 * 2 and the backup with counter 1, and ends the host. Tests then spoil the files with Inflict or
 * Reshape and call Start, whose SaveProblem tells which way was taken. The counter read afterwards
 * tells which file the game went on from. Both helpers return the bytes they left, so a file that
 * was set aside or left alone can be compared whole.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class DamagedSaveTests : SaveFixture
{
    /// <summary>
    /// The unit in which the tests cut files short and blank parts of them.
    /// </summary>
    private const int PageSize = 8192;
    /// <summary>
    /// Counter values that mark the two files: reading 1 means that the backup was used, and 2 that
    /// the save was.
    /// </summary>
    private const int InBackup = 1;
    private const int InSave = 2;

    /// <summary>Takes every write and reports that there is no room for it.</summary>
    private const string FullDisk = "/dev/full";

    public enum Damage
    {
        Emptied,
        CutMidPage,
        CutInHalf,
        ZeroFilled,
        Garbage,
    }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    public DamagedSaveTests()
    {
        Storage.LoadSave("home");
        // The forced save brings 1 into the backup too. The second save follows at once and is not
        // backed up, which is what makes the two files differ.
        SaveCounter(InBackup, forceSave: true);
        SaveCounter(InSave);
        Host.Kill();
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_set_aside_and_the_game_goes_on_from_the_backup(Damage damage)
    {
        var damaged = Inflict(damage, SavePath);

        Assert.Equal(SaveProblem.RestoredFromBackup, Start());

        // The game goes on at 1, so what was saved after the last backup is lost, while the
        // damaged file is kept byte for byte under its new name.
        Assert.Equal(InBackup, Storage.LoadTimerReward().CurrentIndex);
        Assert.Equal(damaged, ReadFile("GameData.damaged-1.db"));
        Assert.Equal([SaveProblem.RestoredFromBackup], TakeProblems());
        AssertErrors("GameData.db is damaged", "goes on from its backup");
        Restart();
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_both_files_damaged_a_new_game_begins_and_both_are_kept(Damage damage)
    {
        // The first number is already taken, so the save has to become damaged-2 without
        // overwriting the older file. The backup is numbered by its own name and still gets 1.
        File.WriteAllText(Path.Combine(Folder, "GameData.damaged-1.db"), "from an earlier accident");
        var (save, backup) = (Inflict(damage, SavePath), Inflict(damage, BackupPath));

        Assert.Equal(SaveProblem.StartedAnew, Start());

        // A counter of 0 belongs to neither file, so this is a new game.
        Assert.Equal(0, Storage.LoadSave("home").TimerReward.CurrentIndex);
        AssertErrors("GameData.db is damaged", "GameData_Backup.db is damaged", "A new game begins");
        Restart();
        Assert.Equal(save, ReadFile("GameData.damaged-2.db"));
        Assert.Equal(backup, ReadFile("GameData_Backup.damaged-1.db"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_changed_in_the_background_is_checked_on_the_return_though_its_time_is_set_back(Damage damage)
    {
        Start();
        Storage.OnPause(true);
        // The time is noted before the damage and put back after it, so a check that only compared
        // write times would take the file for unchanged.
        var closedAt = File.GetLastWriteTimeUtc(SavePath);
        Inflict(damage, SavePath);
        File.SetLastWriteTimeUtc(SavePath, closedAt);

        Storage.OnPause(false);

        // The pause had itself made a backup, so this one holds 2 and nothing is lost, unlike
        // after a damaged start.
        Assert.Equal(InSave, Storage.LoadTimerReward().CurrentIndex);
        Assert.Equal([SaveProblem.RestoredFromBackup], TakeProblems());
        AssertErrors("GameData.db is damaged", "goes on from its backup");
    }

    [Fact]
    public void Damage_found_on_a_return_from_the_background_is_mended_from_the_running_world()
    {
        Start();
        // With the world handed to the storage, its present state can be written over the restored
        // backup, which alone would bring back an older counter.
        Storage.Serve(World);
        Storage.SaveData(Counter(3));
        Storage.SaveAll();
        // An upload under way keeps the pause from making a newer backup.
        Storage.Uploader = new Sending();
        Storage.OnPause(true);
        var damaged = Inflict(Damage.Garbage, SavePath);

        Storage.OnPause(false);

        // The backup still holds 1, so the 3 on disk can only come from the running world. The
        // problem is told as a restore from the backup all the same.
        Assert.Equal(3, CounterOnDisk());
        Assert.Equal(damaged, ReadFile("GameData.damaged-1.db"));
        Assert.Equal([SaveProblem.RestoredFromBackup], TakeProblems());
        AssertErrors("GameData.db is damaged", "goes on from its backup");
        Restart();
        Assert.Equal(3, Storage.LoadTimerReward().CurrentIndex);
    }

    [Fact]
    public void Damage_mended_from_the_running_world_keeps_the_ids_that_it_handed_out_reserved()
    {
        Start();
        Storage.Serve(World);
        Storage.ReserveEntityIds(5000);
        Storage.Uploader = new Sending();
        Storage.OnPause(true);
        Inflict(Damage.Garbage, SavePath);

        Storage.OnPause(false);

        // Reserving up to 5000 leaves the stored limit a whole block above it, and the mended save
        // must say so too. A lower limit would let ids already in use be handed out again.
        Assert.Equal(5000 + StorageManager.EntityIdBlock, OnDisk<PlayerSerializable>()?.LastAvailableEntityId);
        TakeProblems();
        AssertErrors("GameData.db is damaged", "goes on from its backup");
    }

    [Fact]
    public void An_older_save_that_the_game_cannot_read_once_upgraded_gives_way_to_its_backup_upgraded_in_turn()
    {
        // Raising the game's version makes the files written by the constructor older ones, which
        // have to be upgraded before they can be judged.
        Config.ContentVersion = 453;
        Reshape(SavePath, "TimerReward", "CurrentIndex", "'third'");

        // Start reports nothing although the counter is now a text, because the records of an
        // older save are checked only after the upgrade. The fault comes to light in TryMigrate.
        Assert.Equal(SaveProblem.None, Start());
        ManagerFactory.GetManager<MigrationManager>().TryMigrate();

        // Both values matter: the counter shows that the backup took over, and 453 that it was
        // upgraded as well.
        Assert.Equal((InBackup, 453), (Storage.LoadTimerReward().CurrentIndex, Storage.GetSaveContentVersion()));
        var aside = SaveDatabase.FindDamage(Path.Combine(Folder, "GameData.damaged-1.db"), 453, out _);
        Assert.StartsWith("TimerReward: ", aside);
        Assert.Equal([SaveProblem.RestoredFromBackup], TakeProblems());
        AssertErrors("GameData.db is damaged (TimerReward: ", "goes on from its backup");
        Restart();
    }

    [Fact]
    public void When_the_save_and_its_backup_both_fail_once_upgraded_a_new_game_begins_and_the_backup_is_not_tried_again()
    {
        Config.ContentVersion = 453;
        Reshape(SavePath, "TimerReward", "CurrentIndex", "'third'");
        var backup = Reshape(BackupPath, "TimerReward", "CurrentIndex", "'third'");

        Assert.Equal(SaveProblem.None, Start());
        ManagerFactory.GetManager<MigrationManager>().TryMigrate();

        Assert.Equal((0, 453), (Storage.LoadTimerReward().CurrentIndex, Storage.GetSaveContentVersion()));
        // The backup that took the save's place is not told of, having failed before the player could be.
        Assert.Equal([SaveProblem.StartedAnew], TakeProblems());
        // The order of events is that the save fails, the backup is copied into its place and
        // upgraded, that copy fails under the name GameData.db, and the backup itself is then set
        // aside without another try.
        AssertErrors(
            "GameData.db is damaged (TimerReward: ",
            "goes on from its backup",
            "GameData.db is damaged (TimerReward: ",
            "GameData_Backup.db is damaged (the save copied from it",
            "A new game begins"
        );
        // The save and the backup's copy, each as its upgrade left it, and the backup as it was.
        Assert.True(File.Exists(Path.Combine(Folder, "GameData.damaged-2.db")));
        Assert.False(File.Exists(Path.Combine(Folder, "GameData.damaged-3.db")));
        Assert.Equal(backup, ReadFile("GameData_Backup.damaged-1.db"));
        Restart();
    }

    [Fact]
    public void A_save_that_fails_once_upgraded_gives_way_to_no_newer_backup_and_nothing_more_is_upgraded()
    {
        Config.ContentVersion = 453;
        // The bytes are kept from before the upgrade, to show below that the file set aside is no
        // longer the same.
        var save = Reshape(SavePath, "TimerReward", "CurrentIndex", "'third'");
        Assert.Equal(SaveProblem.None, Start());
        // Written by a newer version while this one ran, as a second program on the same folder would.
        var backup = Reshape(BackupPath, "Players", "ContentVersion", "454");

        ManagerFactory.GetManager<MigrationManager>().TryMigrate();

        // The save has failed and the backup belongs to version 454, above this game's 453, so
        // there is nothing left to play on and the storage stays closed.
        Assert.False(Storage.IsStorageActive);
        Assert.Equal([SaveProblem.NeedsNewerVersion], TakeProblems());
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        var aside = Path.Combine(Folder, "GameData.damaged-1.db");
        // Version 453 and the changed bytes show that the upgrade had run on the save before it
        // was set aside, while the newer backup was not touched.
        Assert.Equal(453, OnDisk<PlayerSerializable>(aside)?.ContentVersion);
        Assert.NotEqual(save, File.ReadAllBytes(aside));
        TakeErrors();
    }

    [Fact]
    public void An_entry_of_the_game_time_log_that_cannot_be_read_is_passed_over_and_the_save_kept()
    {
        // The text stands where a time is expected. Unlike a bad TimerReward record, this does not
        // condemn the whole save.
        Reshape(SavePath, "GameTimes", "Time", "'yesterday'");

        Assert.Equal(SaveProblem.None, Start());
        ManagerFactory.GetManager<MigrationManager>().TryMigrate();

        Assert.Equal(InSave, Storage.LoadTimerReward().CurrentIndex);
        // The entry still lies in the file and is only left out of the list, so the list is one
        // shorter than the count on disk.
        Assert.Equal(CountOnDisk<GameTimeSerializable>() - 1, Storage.GetAllSortedGameTimes().Count);
        SaveCounter(3);
        Restart();
        Assert.Equal(3, Storage.LoadTimerReward().CurrentIndex);
    }

    [Fact]
    public void A_record_that_lacks_a_field_is_sound_and_the_field_keeps_its_initial_value()
    {
        using (var save = SaveDatabase.ConnectDb(SavePath))
        {
            // Only the field is taken away and the record stays. Closing the connection at the end
            // of the block leaves the file free for Start.
            var reward = save.Find("TimerReward", DocumentFilter.All).First();
            reward.Remove("CurrentIndex");
            save.Write([SaveChange.Upsert("TimerReward", reward)]);
        }

        Assert.Equal(SaveProblem.None, Start());

        Assert.Equal(new TimerRewardSerializable().CurrentIndex, Storage.LoadTimerReward().CurrentIndex);
    }

    public enum SaveState
    {
        Newer,

        /// <summary>A newer version's save that this program would take for damaged: it is still not this program's.</summary>
        NewerAndDamaged,
        Damaged,
        Missing,
    }

    /// <summary>Every copy is read before any is moved: a newer backup keeps a damaged save where it is too.</summary>
    [Theory]
    [InlineData(SaveState.Newer, true)]
    [InlineData(SaveState.Newer, false)]
    [InlineData(SaveState.NewerAndDamaged, false)]
    [InlineData(SaveState.Damaged, true)]
    [InlineData(SaveState.Missing, true)]
    public void A_save_from_a_newer_version_is_left_as_it_is_with_its_backup_and_no_game_is_played_on_it(
        SaveState save,
        bool isBackupNewer
    )
    {
        if (save == SaveState.Newer)
        {
            Reshape(SavePath, "Players", "ContentVersion", $"{Config.ContentVersion + 1}");
            // A field that this version does not know has to survive, which the comparison of
            // whole files below would notice.
            Reshape(SavePath, "Hero", "FromANewerVersion", "{ Kept: true }");
        }
        else if (save == SaveState.NewerAndDamaged)
        {
            Reshape(SavePath, "Players", "ContentVersion", $"{Config.ContentVersion + 1}");
            using var newer = SaveDatabase.ConnectDb(SavePath);
            var player = newer.Find("Players", DocumentFilter.All).First();
            // The missing field is what makes this save look damaged. Its version has to be looked
            // at first, or the file would be moved aside and the sound backup put in its place.
            player.Remove(nameof(PlayerSerializable.LastAvailableEntityId));
            newer.Write([SaveChange.Upsert("Players", player)]);
        }
        else if (save == SaveState.Damaged)
            Inflict(Damage.Garbage, SavePath);
        else
            File.Delete(SavePath);
        if (isBackupNewer)
            Reshape(BackupPath, "Players", "ContentVersion", $"{Config.ContentVersion + 1}");
        // Keeps the bytes of all files by path. The same picture is taken after the attempts
        // below, so a file that was changed, added, renamed or removed fails the comparison.
        var files = Directory.GetFiles(Folder).ToDictionary(path => path, File.ReadAllBytes);

        Assert.Equal(SaveProblem.NeedsNewerVersion, Start());
        Assert.False(Storage.IsStorageActive);
        Assert.Equal(SaveProblem.NeedsNewerVersion, Storage.InitStorage());
        // With the storage closed this write has nowhere to go and must be dropped without
        // creating or changing a file.
        Storage.SaveSerializable(new TimerRewardSerializable { CurrentIndex = 3 });
        Storage.OnPause(true);
        Storage.OnPause(false);
        // Told once, however often it is tried, and not before the cloud's copy has been weighed against it.
        Storage.IsChoosingSave = true;
        Assert.Empty(TakeProblems());
        Storage.IsChoosingSave = false;
        Assert.Equal([SaveProblem.NeedsNewerVersion], TakeProblems());
        Host.Dispose();

        Assert.Equal(files, Directory.GetFiles(Folder).ToDictionary(path => path, File.ReadAllBytes));
        // The problem is told once in a run, not once for good: a new start finds the same files
        // and tells it again.
        Assert.Equal(SaveProblem.NeedsNewerVersion, Start());
        Assert.Equal([SaveProblem.NeedsNewerVersion], TakeProblems());
    }

    [Fact]
    public void A_damaged_backup_does_not_disturb_a_sound_save_and_the_next_backup_mends_it()
    {
        // The save is sound, so the bad backup is no problem to report. The restart replaces it
        // with a copy of the save, which is why 2 is read from it.
        Inflict(Damage.Garbage, BackupPath);

        Assert.Equal(SaveProblem.None, Start());
        Restart();

        Assert.Equal(InSave, CounterOnDisk(BackupPath));
    }

    [Fact]
    public void A_missing_save_comes_back_from_the_backup_without_the_log_of_the_lost_file()
    {
        Start();
        SaveCounter(3);
        // The log is read while the game runs, because it then holds the write of 3, and is put
        // back after the save is deleted.
        var log = File.ReadAllBytes(SaveDatabase.LogPathOf(SavePath));
        Host.Kill();
        File.Delete(SavePath);
        File.WriteAllBytes(SaveDatabase.LogPathOf(SavePath), log);

        Assert.Equal(SaveProblem.RestoredMissingFromBackup, Start());

        // The result is 1, not 3. LiteDB replays a log that lies beside a database when it opens
        // it, so the lost file's log has to go before the backup takes that name, or its pages
        // would land in a different file.
        Assert.Equal(InBackup, Storage.LoadTimerReward().CurrentIndex);
        AssertErrors("goes on from its backup");
    }

    [Fact]
    public void The_loss_of_any_one_page_is_noticed_or_harmless()
    {
        Start();
        var expected = StoredRecords();
        Host.Kill();
        var sound = File.ReadAllBytes(SavePath);

        // Each round starts from the sound bytes and blanks one page, so damage does not add up
        // from round to round.
        for (var page = 0; page < sound.Length / PageSize; page++)
        {
            byte[] damaged = [.. sound];
            damaged.AsSpan(page * PageSize, PageSize).Clear();
            File.WriteAllBytes(SavePath, damaged);

            // A start without a problem is allowed only if the records still read the same, as
            // when the page held nothing in use.
            if (Start() == SaveProblem.None)
                Assert.Equal(expected, StoredRecords());
            Host.Kill();
        }
        // How many errors were logged depends on how many pages were noticed, so they are cleared
        // here without being compared.
        TakeErrors();

        string[] StoredRecords() =>
            [.. SaveCollections.Progress.SelectMany(Storage.LoadItems).Select(item => item.ToString())];
    }

    [Theory]
    [InlineData("GameData.db")]
    [InlineData("GameData.lock")]
    public void A_save_that_another_program_holds_is_left_alone(string heldFile)
    {
        var before = File.ReadAllBytes(SavePath);
        // FileShare.None refuses other openings while the file is held. A save that cannot be
        // opened must not be taken for a damaged one, or it would be set aside and replaced by the
        // older backup.
        using (File.Open(Path.Combine(Folder, heldFile), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(SaveProblem.Unavailable, Start());
            Assert.Equal([SaveProblem.Unavailable], TakeProblems());
            // The host is disposed of while the file is still held, so closing down must not write
            // either. The bytes are compared only after the hold has ended, since they could not
            // be read during it.
            Host.Dispose();
        }

        AssertErrors("The save cannot be opened");
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(SaveProblem.None, Start());
    }

    [Fact]
    public void Progress_that_a_full_disk_refuses_is_reported_once_and_written_when_there_is_room()
    {
        // Where the system has no such device the test ends here and passes without checking
        // anything.
        if (!File.Exists(FullDisk))
            return;
        Start();
        var counter = Counter(0);
        var log = SaveDatabase.LogPathOf(SavePath);
        SaveCounter(InSave, forceSave: true);
        // The link sends writes meant for the log to the full device. It can be made only if the
        // forced save has left no log behind, because creating a link over an existing file
        // throws.
        File.CreateSymbolicLink(log, FullDisk);

        // Four writes are refused in a row, yet each value can be read back from the running
        // storage, and the player is told only once.
        for (var value = 10; value <= 13; value++)
        {
            Storage.SaveData(counter.Set(new C_TimerReward(value)));
            Storage.SaveAll();
            Assert.Equal(value, Storage.LoadTimerReward().CurrentIndex);
        }
        Assert.Equal([SaveProblem.WriteFailed], TakeProblems());
        AssertErrors("could not be written");

        // Deletes the link and not the device, so there is room again. The file still holds 2,
        // which shows that none of the refused values got through in part.
        File.Delete(log);
        Assert.Equal(InSave, CounterOnDisk());
        // No new data is handed over. Moving the clock on and calling SaveAll is enough for the
        // waiting value to be written, and only the last one, 13, counts.
        for (var second = 0; second < 10; second++)
        {
            Time.Advance(TimeSpan.FromSeconds(1));
            Storage.SaveAll();
        }
        Assert.Equal(13, CounterOnDisk());
    }

    [Fact]
    public void A_backup_that_finds_the_disk_full_leaves_the_previous_one_whole()
    {
        if (!File.Exists(FullDisk))
            return;
        Start();
        // The backup is written to this temporary file first, so the failure strikes there and the
        // previous backup keeps its 1, while the save itself already has 3.
        File.CreateSymbolicLink(Path.Combine(Folder, "GameData.tmp"), FullDisk);

        SaveCounter(3, forceSave: true);

        Assert.Equal((3, InBackup), (CounterOnDisk(), CounterOnDisk(BackupPath)));
        Assert.Equal([SaveProblem.BackupFailed], TakeProblems());
        AssertErrors("Copy exception: ");
    }

    /// <summary>
    /// Overwrites the file with a spoiled form of itself and returns what was written. CutMidPage
    /// needs a file longer than three pages and 100 bytes, or the range throws. CutInHalf rounds
    /// down to whole pages, so 11 pages become 5. The fixed seed gives the same garbage on every
    /// run.
    /// </summary>
    private static byte[] Inflict(Damage damage, string path)
    {
        var bytes = File.ReadAllBytes(path);
        var garbage = new byte[bytes.Length];
        new Random(1).NextBytes(garbage);
        bytes = damage switch
        {
            Damage.Emptied => [],
            Damage.CutMidPage => bytes[..(3 * PageSize + 100)],
            Damage.CutInHalf => bytes[..(bytes.Length / PageSize / 2 * PageSize)],
            Damage.ZeroFilled => new byte[bytes.Length],
            _ => garbage,
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <returns>The file as it is now.</returns>
    private static byte[] Reshape(string path, string collection, string field, string value)
    {
        // Changes the first record of the collection only. The value is read as JSON, so "454"
        // becomes a number and "'third'" a text. The block closes the database before the bytes
        // are read, so that they are the finished file.
        using (var save = SaveDatabase.ConnectDb(path))
        {
            var document = save.Find(collection, DocumentFilter.All).First();
            document[field] = LiteDB.JsonSerializer.Deserialize(value);
            save.Write([SaveChange.Upsert(collection, document)]);
        }
        return File.ReadAllBytes(path);
    }

    private byte[] ReadFile(string name) => File.ReadAllBytes(Path.Combine(Folder, name));

    /// <summary>
    /// An uploader that is busy for good, so no backup is made while it is in place and a test can
    /// keep the older one.
    /// </summary>
    private sealed class Sending : IBackupUploader
    {
        public bool IsSending => true;

        public void OnBackupMade(string backupPath) { }
    }
}
