namespace Zentharo.Game.Server.Persistence;

/// <summary>How the content version that a save was written for compares with this program's.</summary>
public static class SaveVersions
{
    /// <summary>A save of a later version than this program's holds what it cannot read, so it is never opened for writing.</summary>
    public static bool IsNewerThanProgram(int saveVersion, int programVersion) => saveVersion > programVersion;

    /// <summary>A save of this program's version, or a later one, is read as its records without an upgrade.</summary>
    public static bool IsCurrent(int saveVersion, int programVersion) => saveVersion >= programVersion;
}
