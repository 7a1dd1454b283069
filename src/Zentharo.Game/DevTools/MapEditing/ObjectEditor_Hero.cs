namespace Zentharo.Game.DevTools.MapEditing;

/// <summary>Previews the hero's collider, on a copy that can be changed without touching the design data.</summary>
public sealed class ObjectEditor_Hero : Behaviour
{
    public required Node ColliderMarker { get; init; }
    public HeroConfig? HeroConfig { get; set; }
    public IColliderData? ColliderData { get; private set; }

    public void SetColliderDataFromConfig()
    {
        if (HeroConfig is null)
            return;

        ColliderData = HeroConfig.ColliderData.Copy();
        ColliderMarker.LocalPosition = ColliderData.Offset;
    }
}
