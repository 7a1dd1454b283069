namespace Zentharo.Game.Server.Persistence;

/// <summary>What the player has to be told about the save.</summary>
public enum SaveProblem
{
    None,

    /// <summary>The save was damaged or gone. The game goes on from the backup, which may be a little older.</summary>
    RestoredFromBackup,

    /// <summary>The save file was gone. The game goes on from the backup, which may be a little older.</summary>
    RestoredMissingFromBackup,

    /// <summary>Neither the save nor its backup could be read. Both were set aside, and a new game begins.</summary>
    StartedAnew,

    /// <summary>The save could not be read, and there was no backup. It was set aside, and a new game begins.</summary>
    StartedAnewWithoutBackup,

    /// <summary>The save could not be read, and the cloud's copy took its place. It was set aside.</summary>
    RestoredFromCloud,

    /// <summary>The save file was gone, and the cloud's copy, newer than any backup, took its place.</summary>
    RestoredMissingFromCloud,

    /// <summary>The save comes from a newer version of the game. It, its backup and the cloud's copy are left as they are.</summary>
    NeedsNewerVersion,

    /// <summary>The cloud's copy comes from a newer version of the game. It is left as it is; this device's save is played.</summary>
    CloudNeedsNewerVersion,

    /// <summary>
    /// The cloud's copy cannot be read. It is kept aside on this device; the save that this player last signed in with
    /// here goes on and takes its place in the cloud.
    /// </summary>
    CloudUnreadableReplaced,

    /// <summary>
    /// The cloud's copy cannot be read, and the device holds no save that this player last signed in with. The copy is
    /// left as it is and kept aside on this device; the device's game goes on signed out, so that nothing goes over it.
    /// </summary>
    CloudUnreadableSignedOut,

    /// <summary>The save is in use by another program, or access is denied. It is untouched, and stays closed.</summary>
    Unavailable,

    /// <summary>The disk took no more. Progress is kept in memory and written as soon as it does.</summary>
    WriteFailed,

    /// <summary>The save file was removed while the game ran. All that the game held was written into a new one.</summary>
    WrittenAgain,

    /// <summary>No new backup could be made. The save and the previous backup are intact.</summary>
    BackupFailed,

    /// <summary>
    /// A part of the game could not be put into the save for a while. The rest is saved without it and what was changed
    /// as one with it, which keep their last saved state until it can be, and go back to it when the map is left first.
    /// </summary>
    RecordHeld,
}

public static class SaveProblems
{
    extension(SaveProblem problem)
    {
        /// <summary>The opening put the backup or an empty file in place of a damaged save.</summary>
        public bool IsReplacement =>
            problem
                is SaveProblem.RestoredFromBackup
                    or SaveProblem.RestoredMissingFromBackup
                    or SaveProblem.StartedAnew
                    or SaveProblem.StartedAnewWithoutBackup;

        /// <summary>A new game took the place of a save that could not be read, having no sound backup to go on with.</summary>
        public bool IsNewGame => problem is SaveProblem.StartedAnew or SaveProblem.StartedAnewWithoutBackup;

        /// <summary>The opening left the save untouched and closed, so no game can be played on it.</summary>
        public bool KeepsSaveClosed => problem is SaveProblem.Unavailable or SaveProblem.NeedsNewerVersion;
    }
}
