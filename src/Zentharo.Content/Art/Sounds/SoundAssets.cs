namespace Zentharo.Content.Art.Sounds;

public static class SoundAssets
{
    public static void Register()
    {
        AssetCatalog.Add(new Template<Source2DParent>("Source2DParent", () => new Node().Add(new Source2DParent())));
        AssetCatalog.Add(new Template<AudioSourceView>("Sound2DSource", () => BuildSource(isPlaced: false)));
        AssetCatalog.Add(new Template<AudioSourceView>("Sound3DSource", () => BuildSource(isPlaced: true)));
    }

    private static AudioSourceView BuildSource(bool isPlaced)
    {
        var root = new Node();
        return root.Add(new AudioSourceView { AudioSource = root.Add(new SoundSource { IsPlaced = isPlaced }) });
    }
}
