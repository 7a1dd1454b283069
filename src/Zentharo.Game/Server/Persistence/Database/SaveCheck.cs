namespace Zentharo.Game.Server.Persistence.Database;

/// <summary>What one copy of the save is, read whole and left where it is.</summary>
public enum CopyState
{
    Missing,
    Damaged,
    Sound,

    /// <summary>Written for a later content version than this program's: sound or not, it is not this program's to read.</summary>
    Newer,
}

/// <param name="Damage">Why a damaged copy cannot be read.</param>
public readonly record struct CopyReading(CopyState State, int ContentVersion, string? Damage = null)
{
    public static CopyReading Missing => new(CopyState.Missing, 0);

    public static CopyReading SetAside => new(CopyState.Damaged, 0, "it was set aside");
}

/// <summary>Which copy of the save the game goes on with. Nothing is moved until every copy has been read.</summary>
public static partial class SaveCheck
{
    /// <exception cref="IOException">The file cannot be reached, which says nothing about its content.</exception>
    public static CopyReading Read(string path, int programVersion)
    {
        if (!File.Exists(path))
            return CopyReading.Missing;
        var damage = SaveDatabase.FindDamage(path, programVersion, out var version);
        if (SaveVersions.IsNewerThanProgram(version, programVersion))
            return new(CopyState.Newer, version);
        return damage is null ? new(CopyState.Sound, version) : new(CopyState.Damaged, version, damage);
    }

    /// <summary>
    /// A newer copy of either leaves both as they are. Otherwise a sound save wins; else a sound backup takes its place,
    /// else a new game begins. The cloud's copy is weighed against the winner once the player has signed in.
    /// </summary>
    public static SaveOutcome Decide(CopyReading save, CopyReading backup)
    {
        if (save.State == CopyState.Newer || backup.State == CopyState.Newer)
            return new(SaveWinner.None, SaveProblem.NeedsNewerVersion);
        if (save.State == CopyState.Sound)
            return new(SaveWinner.Save, SaveProblem.None);
        var isSaveDamaged = save.State == CopyState.Damaged;
        if (backup.State == CopyState.Sound)
            return new(
                SaveWinner.Backup,
                isSaveDamaged ? SaveProblem.RestoredFromBackup : SaveProblem.RestoredMissingFromBackup
            );
        return (isSaveDamaged, backup.State) switch
        {
            (false, CopyState.Missing) => new(SaveWinner.New, SaveProblem.None),
            (true, CopyState.Damaged) => new(SaveWinner.New, SaveProblem.StartedAnew),
            _ => new(SaveWinner.New, SaveProblem.StartedAnewWithoutBackup),
        };
    }
}

public enum SaveWinner
{
    /// <summary>No copy may be played, and none is touched.</summary>
    None,
    Save,
    Backup,
    New,
}

public readonly record struct SaveOutcome(SaveWinner Winner, SaveProblem Problem);
