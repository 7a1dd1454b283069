namespace Zentharo.Game.Server.Sessions;

/// <summary>The map being played: its save document and the world built from it.</summary>
public sealed class Session
{
    /// <summary>Null before the first map move and after a reset, as is the document.</summary>
    public EntityWorld? World { get; set; }

    public GameSerializable? GameSerializable { get; set; }

    public void Reset()
    {
        World?.Dispose();
        World = null;
        GameSerializable = null;
    }
}
