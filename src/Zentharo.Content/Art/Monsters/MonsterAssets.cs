namespace Zentharo.Content.Art.Monsters;

public static class MonsterAssets
{
    private static IEnumerable<(MonsterType Type, Func<MonsterLook> MakeLook)> Looks =>
        WoodsMonsterModels.All.Concat(IndustryMonsterModels.All).Concat(SwampMonsterModels.All);

    /// <summary>How far ahead of a monster's middle, seen from above, its shots leave; 0 for a kind without a look.</summary>
    public static float MuzzleDistance(MonsterType type) =>
        Looks.FirstOrDefault(look => look.Type == type).MakeLook?.Invoke() is { } look
            ? new Vector2(look.Muzzle.X, look.Muzzle.Z).Length() * look.Size
            : 0;

    public static void Register()
    {
        MonsterEffects.Register();
        foreach (var (type, makeLook) in Looks)
        {
            var look = new Lazy<MonsterLook>(makeLook);
            AssetCatalog.Add(new Template<MonsterView>(AssetKeys.Of(type), () => MonsterRig.Build(look.Value)));
        }
    }
}
