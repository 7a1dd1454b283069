namespace Zentharo.Game.Messaging;

/// <summary>The ids that open the byte form of messages.</summary>
public static class NetworkMessageTypeRegistry
{
    private const int FirstId = 11;

    /// <summary>By id, from the first: a class registered twice has two.</summary>
    private static readonly List<(Type Type, Func<INetworkMessage> Build)> Builders = [];

    static NetworkMessageTypeRegistry() => HostState.OnReset(Reset);

    /// <summary>In the order of their ids.</summary>
    public static IReadOnlyList<Type> Types => [.. Builders.Select(builder => builder.Type)];

    /// <summary>Gives the message class the next id.</summary>
    public static void Register<T>()
        where T : ANetworkMessage<T>, new()
    {
        Builders.Add((typeof(T), BorrowableObject<T>.Spawn));
        NetworkMessageType<T>.Id = FirstId + Builders.Count - 1;
    }

    /// <summary>An empty message of the class with this id, borrowed once.</summary>
    public static INetworkMessage BuildNetworkMessage(int id) =>
        id >= FirstId && id < FirstId + Builders.Count
            ? Builders[id - FirstId].Build()
            : throw new InvalidDataException($"No message has the id {id}.");

    /// <summary>The message in a packet, borrowed once.</summary>
    /// <exception cref="InvalidDataException">The packet is cut short or malformed.</exception>
    public static INetworkMessage Read(byte[] packet)
    {
        using var reader = new BinaryReader(new MemoryStream(packet));
        var id = 0;
        new FieldReader(reader).Int(ref id);

        var message = BuildNetworkMessage(id);
        try
        {
            return message.SetFromReader(reader);
        }
        catch (InvalidDataException)
        {
            message.Unborrow();
            throw;
        }
    }

    /// <summary>Forgets the factories; the ids that the classes hold stay until they are registered again.</summary>
    public static void Reset() => Builders.Clear();
}
