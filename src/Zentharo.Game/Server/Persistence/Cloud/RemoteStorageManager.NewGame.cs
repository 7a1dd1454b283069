using Zentharo.Game.Server.Persistence.Database;

namespace Zentharo.Game.Server.Persistence.Cloud;

// The cloud's copy in the place of the new game that the upgrades began, having set aside the save and its backup.
public sealed partial class RemoteStorageManager
{
    /// <summary>The cloud's copy as the last sign-in found it, when that was unreadable and kept aside.</summary>
    private CopyReading? unreadableAtSignIn;

    /// <summary>
    /// Whether the cloud's copy may take the place of the new game that the upgrades left: the sign-in weighed it
    /// against the device's save and backup as they were before the upgrades found them unreadable.
    /// </summary>
    public bool CanReplaceNewGame => currentlyLoggedIn && RemoteSaveReference != null;

    /// <summary>
    /// Downloads the cloud's copy again, and lets <see cref="SaveCheck.DecideOnSaveLost"/> weigh it against the new
    /// game: a sound copy takes its place and is upgraded in turn. A copy that cannot be had, read or upgraded is left
    /// as it is in the cloud and the player is signed out, so that the new game never goes over it.
    /// </summary>
    public async Task ReplaceNewGame()
    {
        storage.IsChoosingSave = true;
        try
        {
            await ChooseInPlaceOfNewGame();
        }
        finally
        {
            storage.IsChoosingSave = false;
        }
    }

    private async Task ChooseInPlaceOfNewGame()
    {
        LoggerUtils.Info(StorageTag, "CheckSave started: the save and its backup could not be upgraded");
        if (RemoteSaveReference is not { } reference)
            return;
        if (unreadableAtSignIn is { } unreadable)
        {
            // Kept aside once already: the sign-in found it so, and nothing has gone over it since.
            TellUnreadable(SaveCheck.DecideOnSaveLost(unreadable, SaveFacts.Absent));
            return;
        }
        if (await DownloadRemoteSave(reference) == Download.Failed || ReadRemoteCopy() is not var (copy, remote))
        {
            SignOutForNow();
            return;
        }

        var outcome = SaveCheck.DecideOnSaveLost(copy, remote);
        if (outcome.Action == SignInAction.TakeCloud && !storage.TryReplaceSave(remoteSaveFilePath, SaveUpgrade.Run))
        {
            copy = copy with { State = CopyState.Damaged, Damage = "its upgrade cannot read it" };
            outcome = SaveCheck.DecideOnSaveLost(copy, SaveFacts.Absent);
        }
        if (copy.State == CopyState.Damaged)
            KeepUnreadableCopyAside(copy.Damage);
        TellUnreadable(outcome);
    }

    /// <summary>
    /// A new game that took the place of a save that the sign-in weighed, where the cloud's copy is not weighed again:
    /// the player is signed out, and the new game never goes over it. A sign-in from the settings then weighs the two.
    /// </summary>
    public void KeepNewGameFromCloud()
    {
        if (!CanReplaceNewGame)
            return;
        LoggerUtils.Info(StorageTag, "A new game took the place of the save: signed out, so that it is not uploaded");
        SignOutForNow();
    }

    private void TellUnreadable(SignInOutcome outcome)
    {
        foreach (var line in outcome.Log)
            LoggerUtils.Info(StorageTag, line);
        if (outcome.Problem != SaveProblem.None)
            storage.Report(outcome.Problem);
        if (outcome.Action == SignInAction.UploadDevice)
            storage.RequestRemoteSaveSend();
        else if (outcome.Action == SignInAction.SignOut)
            SignOutForNow();
        LoggerUtils.Info(StorageTag, "CheckSave finished");
    }

    private void SignOutForNow()
    {
        ForgetSignIn();
        PlatformServices.Current.Preferences.Save();
    }
}
