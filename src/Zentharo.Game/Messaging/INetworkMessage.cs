namespace Zentharo.Game.Messaging;

/// <summary>A pooled request or report that travels between the client world and the server world.</summary>
public interface INetworkMessage : IBorrowable
{
    /// <summary>Appends the byte form: the type id, then the fields.</summary>
    void WriteMessage(BinaryWriter writer);

    /// <summary>Reads the fields; the type id has been read already.</summary>
    /// <exception cref="InvalidDataException">The bytes are cut short or malformed.</exception>
    INetworkMessage SetFromReader(BinaryReader reader);
}

/// <summary>A message that the client may send.</summary>
public interface IToServer : INetworkMessage;

/// <summary>A message that the server may send.</summary>
public interface IToClient : INetworkMessage;
