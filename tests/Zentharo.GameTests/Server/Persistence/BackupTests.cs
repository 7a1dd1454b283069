/*
 * Checks when the save is copied to its backup, what the copy holds, and what becomes of the save
 * when its folder is removed, the game is paused or another save takes its place. The constructor
 * hands Storage a Cloud, which counts finished backups and can pretend that an upload is running.
 * Tests write a rising counter and read it back from the files on disk, so the number tells which
 * moment a file was written at.
 */
using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.GameTests.Server.Persistence;

public sealed class BackupTests : SaveFixture
{
    private readonly Cloud cloud = new();

    public BackupTests()
    {
        Storage.Uploader = cloud;
        Storage.LoadPlayerData();
    }

    [Fact]
    public void Steady_play_is_backed_up_once_a_minute_and_earlier_on_request()
    {
        // One save a second for 130 seconds gives backups at 60 and 120, so two uploads are
        // counted and the last copy holds 120, not 130.
        for (var second = 1; second <= 130; second++)
        {
            Pass(TimeSpan.FromSeconds(1));
            SaveCounter(second);
        }
        Assert.Equal((2, 120), (cloud.Uploads, CounterOnDisk(BackupPath)));

        // Forcing a save writes the file at once but is no request for a backup, so the count
        // stays at 2.
        Storage.SaveAll(forcedSave: true);
        Assert.Equal(2, cloud.Uploads);

        // The forced save is backed up at once with 131, while 132 follows within the same minute
        // and stays out of the copy.
        SaveCounter(131, forceSave: true);
        SaveCounter(132);
        Assert.Equal((3, 131), (cloud.Uploads, CounterOnDisk(BackupPath)));
        Assert.Equal(Clock.UtcNow, OnDisk<PlayerSerializable>(BackupPath)?.SaveDate);
    }

    public enum Removal
    {
        WhilePlaying,
        AfterTheBackupIsTakenUpAgain,

        /// <summary>Between the backup's copy and the next time the save is taken up: only the held file has it all.</summary>
        JustAfterABackup,
        InTheBackground,
    }

    /// <summary>The player's map is a record that no entity holds, so the running world cannot write it again.</summary>
    [Theory]
    [InlineData(Removal.WhilePlaying)]
    [InlineData(Removal.AfterTheBackupIsTakenUpAgain)]
    [InlineData(Removal.JustAfterABackup)]
    [InlineData(Removal.InTheBackground)]
    public void A_data_folder_removed_under_the_running_game_is_made_again_with_all_that_it_held_and_told_once(
        Removal removal
    )
    {
        var player = Storage.LoadPlayerData();
        player.CurrentMapId = "far";
        Storage.SavePlayerData(player);
        SaveCounter(1);
        // Both cases make a backup while the game runs on. Only one then calls SaveAll, which
        // takes the save up again before the folder goes.
        if (removal is Removal.AfterTheBackupIsTakenUpAgain or Removal.JustAfterABackup)
            Storage.BackupImmediately(continueStorageWork: true);
        if (removal == Removal.AfterTheBackupIsTakenUpAgain)
            Storage.SaveAll();
        if (removal == Removal.InTheBackground)
            Storage.OnPause(true);
        Directory.Delete(Folder, recursive: true);
        if (removal == Removal.InTheBackground)
            Storage.OnPause(false);

        SaveCounter(2);
        SaveCounter(3);

        Assert.Equal((3, "far"), (CounterOnDisk(), OnDisk<PlayerSerializable>()?.CurrentMapId));
        Assert.Equal([SaveProblem.WrittenAgain], TakeProblems());
        // A second loss in the same run is mended and logged like the first but not told to the
        // player again, hence two errors and an empty problem list.
        Directory.Delete(Folder, recursive: true);
        SaveCounter(4);
        Assert.Empty(TakeProblems());
        AssertErrors("The save file was gone while the game ran.", "The save file was gone while the game ran.");
        Restart();
        Assert.Equal((4, "far"), (Storage.LoadTimerReward().CurrentIndex, Storage.LoadPlayerData().CurrentMapId));
    }

    [Fact]
    public void No_backup_is_made_under_a_running_upload_and_a_request_waits_for_its_end()
    {
        // While the upload runs, the forced save makes no backup but its request is remembered.
        // The next plain save, with the upload over, fulfils it and so the copy holds 2.
        cloud.IsSending = true;
        SaveCounter(1, forceSave: true);
        Assert.False(Storage.BackupImmediately(continueStorageWork: true));
        Assert.False(File.Exists(BackupPath));

        cloud.IsSending = false;
        SaveCounter(2);
        Assert.Equal(2, CounterOnDisk(BackupPath));
    }

    [Fact]
    public void A_forced_backup_with_nothing_new_makes_none_and_drops_a_waiting_request()
    {
        // Every backup writes the player, so only a save that nothing has been written to has nothing new.
        using var files = new SaveFiles(Directory.CreateDirectory(Path.Combine(Folder, "fresh")).FullName);
        var storage = new DocDbStorageHandler(files, _ => { });
        var mechanics = new DocDbSaveMechanics(storage, files, _ => { })
        {
            Uploader = cloud,
            RemoteSaveRequested = true,
        };
        storage.LocalInitDb();

        // True is returned although no copy is made, and the waiting request is cleared. A backup
        // held up by an upload returns false instead, as in the test above.
        Assert.True(mechanics.TryBackupAndSendToRemoteDb(forcedBackup: true, continueStorageWork: true));
        Assert.Equal((0, false), (cloud.Uploads, mechanics.RemoteSaveRequested));
        // This storage was made by hand outside the fixture, so the test has to close it before
        // its files are disposed of.
        storage.DeactivateStorage();
    }

    [Fact]
    public void A_pause_backs_up_and_closes_the_save_and_the_return_opens_only_what_it_closed()
    {
        SaveCounter(4);
        Storage.OnPause(true);
        Assert.Equal((false, 4), (Storage.IsStorageActive, CounterOnDisk(BackupPath)));
        Assert.False(File.Exists(SaveDatabase.LogPathOf(SavePath)));
        Storage.OnPause(false);
        // True shows that the return had opened the save again. Now that it was closed by hand,
        // the next pause and return must neither open it nor make a second backup.
        Assert.True(Storage.DeactivateStorage());

        Storage.OnPause(true);
        Storage.OnPause(false);
        Assert.Equal((false, 1), (Storage.IsStorageActive, cloud.Uploads));
    }

    [Fact]
    public void A_replaced_save_gets_nothing_that_was_meant_for_the_old_one()
    {
        var download = Path.Combine(Folder, "RemoteSave2.db");
        using (var remote = SaveDatabase.ConnectDb(download))
            remote.Save(new TimerRewardSerializable { CurrentIndex = 99 });
        SaveCounter(1, forceSave: true);
        // Counter 2 is handed over but not yet written when the save is replaced. The SaveAll
        // below would carry it into the new file if it were still waiting.
        Storage.SaveData(Counter(2));

        Storage.ReplaceSave(download);
        Storage.SaveAll();

        // Reading the raw records shows that the downloaded 99 stands alone, with no second record
        // from the old save beside it.
        Assert.Equal(99, Assert.Single(Storage.LoadItems("TimerReward"))["CurrentIndex"].AsInt32);
        Assert.False(File.Exists(BackupPath));

        Storage.ResetSave();
        Assert.Null(Storage.Find<TimerRewardSerializable>());
        Assert.Empty(TakeProblems());
    }

    private sealed class Cloud : IBackupUploader
    {
        public bool IsSending { get; set; }
        public int Uploads { get; private set; }

        public void OnBackupMade(string backupPath) => Uploads++;
    }
}
