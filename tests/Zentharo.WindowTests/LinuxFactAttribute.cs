/*
 * Marks a test that runs on Linux and is skipped elsewhere, since a null Skip lets xUnit run it.
 */
namespace Zentharo.WindowTests;

internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux and X11.";
}
