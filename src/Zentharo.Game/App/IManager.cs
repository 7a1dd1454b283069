namespace Zentharo.Game.App;

/// <summary>A service of which <see cref="ManagerFactory"/> keeps one for the whole run.</summary>
public interface IManager;

public interface IResettableModule
{
    void Reset();
}

/// <summary>Reset when the client leaves a game session.</summary>
public interface IClientResettableModule : IResettableModule;

/// <summary>Reset when the server leaves its play state.</summary>
public interface IServerResettableModule : IResettableModule;
