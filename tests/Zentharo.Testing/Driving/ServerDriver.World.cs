namespace Zentharo.Testing.Driving;

public sealed partial class ServerDriver
{
    /// <summary>A restart or a map move makes a new world, so look entities up again afterwards.</summary>
    public EntityWorld World =>
        ManagerFactory.GetManager<SessionManager>().CurrentSession?.World
        ?? throw new DriverException("The server is on no map.");

    public StorageManager Storage => ManagerFactory.GetManager<StorageManager>();

    public string MapId => World.MapId;

    public Entity Hero => World.Single<C_HeroTag>();

    public Inventory HeroInventory => Hero.Get<C_Inventory>().Inventory;

    public int Held(ItemType type) => HeroInventory.GetItemAmount(type);

    public bool HasToken(string token) => HeroInventory.HasDataItem(ItemType.Token, TokenRegistry.GetIntToken(token));

    /// <summary>Rewards the hero as the client does after a hit; this plays one frame.</summary>
    public void Give(ItemType type, int amount) =>
        Send(
            TransactionRequestNetworkMessage
                .Spawn()
                .SetData(new(type, amount), Constants.GodEntityID, Constants.HeroEntityID)
        );

    public void GiveToken(string token) => Give(ItemType.Token, TokenRegistry.GetIntToken(token));

    /// <summary>Hands items over at the platform of a lockable; this plays one frame.</summary>
    public void Pay(string lockable, ItemType type, int amount) =>
        Send(
            LockableTransactionRequestNetworkMessage
                .Spawn()
                .SetData(new(type, amount), Constants.HeroEntityID, IdOf(Platform(lockable)))
        );

    /// <param name="name">As in the map's file: "chest" or "1_0" on the current map, "lab/exit" on another.</param>
    public FullIdTag Tag(string name) => Content.Index.Tag(World.Reference(name));

    /// <summary>The entity of a hex or an object, or the null entity when the world has none.</summary>
    public Entity Find(string name) => World.FindNamed(Content, name);

    public Entity Platform(string lockable) => Find(lockable).Get<C_UnlockerLink>().UnlockerEntity;

    /// <summary>The id by which messages name the entity.</summary>
    public int IdOf(Entity entity) => entity.Get<C_EntityId>().EntityId;

    public int IdOf(string name) => IdOf(Find(name));
}
