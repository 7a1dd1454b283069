namespace Zentharo.Content.Checks;

/// <summary>Every asset key that the content names is in the <see cref="AssetCatalog"/>, which must be filled first.</summary>
public sealed class AssetKeysRule : IContentRule
{
    public void Check(GameContent content, ContentReport report)
    {
        foreach (var (key, type, place) in content.Index.AssetUses)
        {
            var exists = type is null ? AssetCatalog.Contains(key) : AssetCatalog.Find(key, type) is not null;
            report.Require(exists, place, $"there is no {type?.Name ?? "asset"} '{key}'");
        }
    }
}
