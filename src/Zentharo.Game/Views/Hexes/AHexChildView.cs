/*
 * Gives a hex view a surface whose material and visibility it can change. The root's scale and
 * active state are restored on return to the pool; the material is cleared by AHexView before it
 * despawns the child.
 */
namespace Zentharo.Game.Views.Hexes;

/// <summary>The visible surface of a hex, chosen by its tile.</summary>
public abstract class AHexChildView : MonoPoolableObject
{
    public required Node ViewRoot { get; init; }
    public required MeshRenderer MeshRenderer { get; init; }

    public void SetMaterial(Material? material) => MeshRenderer.Material = material;

    public void ChangeViewRootActiveState(bool isActive) => ViewRoot.SetActive(isActive);

    public override void OnDespawned()
    {
        base.OnDespawned();
        ViewRoot.LocalScale = Vector3.One;
        ViewRoot.SetActive(true);
    }
}

public sealed class DefaultHexChildView : AHexChildView;
