/*
 * Gathers the build's facts from attributes on this assembly, except for the build number, which
 * the device service supplies. Each Load reads them anew, and PlatformServices.Current must be
 * usable by then.
 */
using System.Diagnostics;
using System.Reflection;

namespace Zentharo.Game.Foundation.Utilities;

/// <summary>How this program was built. A build names its source with <c>-p:BranchName=</c> and <c>-p:Revision=</c>.</summary>
public sealed record BuildParametersDataInternal(
    bool DevelopmentBuild,
    bool AllowDebugging,
    string BranchName,
    int BuildNumber,
    string Revision
)
{
    public static BuildParametersDataInternal Load()
    {
        var assembly = typeof(BuildParametersDataInternal).Assembly;
        return new(
            assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug",
            assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true,
            Stamp(nameof(BranchName)),
            PlatformServices.Current.Device.BuildNumber,
            Stamp(nameof(Revision))
        );

        // Takes the first metadata entry with this key. The record's property names serve as keys,
        // so renaming one changes what is looked up.
        string Stamp(string key) =>
            assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(stamp => stamp.Key == key)?.Value
            ?? "";
    }
}
