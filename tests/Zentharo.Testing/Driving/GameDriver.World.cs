namespace Zentharo.Testing.Driving;

public sealed partial class GameDriver
{
    /// <summary>The client's. A restart or a map move makes a new world, so look entities up again afterwards.</summary>
    public EntityWorld World => Client?.Data.World ?? throw new DriverException("The client is on no map.");

    public EntityWorld ServerWorld =>
        ManagerFactory.GetManager<SessionManager>().CurrentSession?.World
        ?? throw new DriverException("The server is on no map.");

    public string MapId => World.MapId;

    public Entity Hero => World.Single<C_HeroTag>();

    public Inventory HeroInventory => Hero.Get<C_Inventory>().Inventory;

    public int Held(ItemType type) => HeroInventory.GetItemAmount(type);

    /// <inheritdoc cref="NamedEntities.FindNamed"/>
    public Entity Entity(string name) => World.FindNamed(Content, name);

    /// <summary>Where a hex or a lockable object is paid for.</summary>
    public Entity Platform(string lockable) => Entity(lockable).Get<C_UnlockerLink>().UnlockerEntity;
}
