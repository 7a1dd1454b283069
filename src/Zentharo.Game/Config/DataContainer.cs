namespace Zentharo.Game.Config;

/// <summary>Marks a record that a container carries or that is edited as one block.</summary>
public interface IContainerData;

public abstract class DataContainer<T>(T data)
    where T : IContainerData
{
    public T Data { get; } = data;
}

public sealed class GameConfigContainer(GameConfig data) : DataContainer<GameConfig>(data);

public sealed class GameSettingsContainer(GameSettings data) : DataContainer<GameSettings>(data);
