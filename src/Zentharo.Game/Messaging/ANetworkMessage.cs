namespace Zentharo.Game.Messaging;

/// <summary>Base of every message. A message names its fields once, in <see cref="Transfer"/>.</summary>
public abstract class ANetworkMessage<T> : BorrowableObject<T>, INetworkMessage
    where T : ANetworkMessage<T>, new()
{
    public void WriteMessage(BinaryWriter writer)
    {
        writer.Write(NetworkMessageType<T>.Id);
        Transfer(new FieldWriter(writer));
    }

    public INetworkMessage SetFromReader(BinaryReader reader)
    {
        Transfer(new FieldReader(reader));
        return this;
    }

    /// <summary>Hands each field, in byte order, to a stream that writes, reads or clears it.</summary>
    protected virtual void Transfer(FieldStream fields) { }

    protected sealed override void OnObjectDespawn() => Transfer(FieldEraser.Instance);
}
