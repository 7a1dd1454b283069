/*
 * Applies the server's skin messages to the single C_Skins component, editing it in place and
 * reporting the change to ChangesManager. Purchase and selection are separate messages, so Add
 * leaves the worn skin as it is.
 */
namespace Zentharo.Game.Client.Skins;

/// <summary>Mirrors which skins are owned and which one is worn.</summary>
public sealed class S_ClientSkins(ChangesManager changes) : S_MessageBase
{
    protected override void OnCreate()
    {
        AddSubscribeWithProcessor<PurchasedSkinNetworkMessage>(skin => Add(skin.Id));
        AddSubscribeWithProcessor<SelectedSkinNetworkMessage>(skin => Select(skin.Id));
    }

    private void Add(int id)
    {
        var skins = World.Single<C_Skins>();
        var owned = skins.Get<C_Skins>().Ids;
        // A repeated purchase stops here, so the id is not listed twice.
        if (owned.Contains(id))
        {
            LoggerUtils.Error("Client skin", $"Adding duplicate skin after purchase {id} ");
            return;
        }

        owned.Add(id);
        changes.AppendChanges<C_Skins>(skins);
        SkinPlatforms.MarkForRemoval(World, Commands, id);
    }

    private void Select(int id)
    {
        var skins = World.Single<C_Skins>();
        skins.Get<C_Skins>().SelectedId = id;
        changes.AppendChanges<C_Skins>(skins);
    }
}
