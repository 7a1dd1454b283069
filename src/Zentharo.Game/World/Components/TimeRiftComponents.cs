namespace Zentharo.Game.World.Components;

public readonly struct C_TimeRiftTag : IComponent;
