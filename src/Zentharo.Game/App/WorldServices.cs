namespace Zentharo.Game.App;

/// <summary>The singleton that holds a world's services.</summary>
public sealed class C_DiContext : IComponent
{
    public DiContext Context { get; } = new();
}

public static class WorldServices
{
    extension(EntityWorld world)
    {
        public DiContext Services => world.Singleton<C_DiContext>().Context;

        /// <summary>Gives the world an empty container, from which the systems added by type are constructed.</summary>
        public DiContext CreateServices()
        {
            world.SetSingleton(new C_DiContext());
            world.ConstructSystemsFrom(world.Services);
            return world.Services;
        }

        /// <summary>The systems added by type are constructed from this container, which the world may hold later.</summary>
        public void ConstructSystemsFrom(DiContext services) =>
            world.SystemFactory = type =>
            {
                var system = (EntitySystem)services.CreateInject(type);
                services.Inject(system);
                return system;
            };
    }
}
