namespace Zentharo.Testing.Driving;

/// <summary>A real window in which a script can be watched. It outlives restarts of the game.</summary>
public interface IDriverWindow
{
    /// <summary>Called for every new host, before the game boots in it.</summary>
    void Attach(GameHost host);

    /// <summary>Draws the game as it stands and saves the picture as a PNG file.</summary>
    void SaveScreenshot(string path);
}
