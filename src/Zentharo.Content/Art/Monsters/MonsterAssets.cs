namespace Zentharo.Content.Art.Monsters;

public static class MonsterAssets
{
    public static void Register()
    {
        MonsterEffects.Register();
        foreach (
            var (type, makeLook) in WoodsMonsterModels
                .All.Concat(IndustryMonsterModels.All)
                .Concat(SwampMonsterModels.All)
        )
        {
            var look = new Lazy<MonsterLook>(makeLook);
            AssetCatalog.Add(new Template<MonsterView>(AssetKeys.Of(type), () => MonsterRig.Build(look.Value)));
        }
    }
}
