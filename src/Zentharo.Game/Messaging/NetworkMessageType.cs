namespace Zentharo.Game.Messaging;

/// <summary>
/// The id of one message class: -1 until the class is registered. A reset of the registry leaves it as it is, until the
/// class is registered again; registering in the same order gives the same ids.
/// </summary>
public static class NetworkMessageType<T>
    where T : ANetworkMessage<T>, new()
{
    public static int Id { get; internal set; } = -1;
}
