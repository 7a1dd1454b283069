/*
 * Carries a hex from placement through showing and unlocking back to the pool. Init must come
 * before SetData, and again after each despawn, because OnDespawned gives the child view away.
 * SetData places the hex and lets the subclass set its look through ActualizeHex; Show and Unlock
 * then finish either at once or through a tween kept here so that it can be killed.
 */
namespace Zentharo.Game.Views.Hexes;

/// <summary>Places one hex, and knows how it is hidden while locked. Its child view carries the surface.</summary>
public abstract class AHexView : MonoPoolableObject
{
    private ResourceManager? resources;
    private AHexChildView? childView;
    /// <summary>
    /// Key of the material this view must give back; null until the load has finished.
    /// </summary>
    private string? heldMaterial;
    private Tween? showing;
    private Tween? unlocking;

    public AHexChildView HexChildView => childView ?? throw NotInitialised();

    protected ResourceManager Resources => resources ?? throw NotInitialised();
    protected HexViewConfig HexViewConfig { get; private set; } = null!;
    protected MapSettings MapSettings { get; private set; } = null!;
    protected HexConfig HexConfig { get; private set; } = null!;
    protected TileConfig TileConfig { get; private set; } = null!;

    /// <summary>Null while the view waits in its pool.</summary>
    protected Entity Hex { get; private set; }

    public void Init(ResourceManager resourceManager, ConfigManager configs, MapSettings settings, AHexChildView child)
    {
        resources = resourceManager;
        HexViewConfig = configs.GameConfig.HexViewConfig;
        MapSettings = settings;
        childView = child;
    }

    public void SetData(Entity hex, HexConfig hexConfig, TileConfig tileConfig, bool isShown, bool isLocked)
    {
        (Hex, HexConfig, TileConfig) = (hex, hexConfig, tileConfig);
        Node.Name = $"Hex_{hexConfig.Coords}";
        Node.LocalPosition = hexConfig.Coords.ToFloat3() + new Vector3(0, hexConfig.YShift, 0);
        Node.LocalRotation = Rotations.Yaw(hexConfig.Rotation);
        // A locked hex starts at zero size even when isShown is true, and Show brings it up.
        Node.LocalScale = isShown && !isLocked ? Vector3.One : Vector3.Zero;
        ActualizeHex(isShown, isLocked);
    }

    /// <summary>Brings the hex to full size, in its hidden form if it is locked.</summary>
    public void Show(bool isAnimated, Action<Entity>? onShowComplete)
    {
        if (isAnimated)
        {
            // When not animated, the callback runs before Show returns; here it runs when the
            // tween ends.
            showing = Node.TweenScale(1f, HexViewConfig.HexAppearingAnimationDuration)
                .OnComplete(() => onShowComplete?.Invoke(Hex));
            return;
        }

        Node.LocalScale = Vector3.One;
        onShowComplete?.Invoke(Hex);
    }

    /// <summary>Turns the hidden form into the open one, then reports the hex once.</summary>
    public void Unlock(bool isAnimated, bool isUseDelay, Action<Entity>? onUnlockComplete)
    {
        if (isAnimated)
        {
            unlocking = PlayUnlock(isUseDelay, () => onUnlockComplete?.Invoke(Hex));
            return;
        }

        OpenImmediately();
        onUnlockComplete?.Invoke(Hex);
    }

    public override void OnDespawned()
    {
        // The view outlives its world, and the next hex must not inherit an animation.
        showing?.Kill();
        unlocking?.Kill();
        Hex = Entity.Null;
        base.OnDespawned();

        if (heldMaterial is not null)
        {
            HexChildView.SetMaterial(null);
            Resources.DespawnMaterial(heldMaterial);
        }
        resources?.Despawn(childView);
        (heldMaterial, childView) = (null, null);
    }

    /// <summary>
    /// Runs last in SetData, when the hex, its configs and its placement are already set.
    /// </summary>
    protected abstract void ActualizeHex(bool isShown, bool isLocked);

    /// <summary>
    /// Must call onComplete at the end, as Unlock makes no report of its own when animated, and
    /// must return the tween so that a despawn can kill it.
    /// </summary>
    protected abstract Tween PlayUnlock(bool isUseDelay, Action onComplete);

    protected abstract void OpenImmediately();

    protected void RequestSurfaceMaterial()
    {
        // Captured now, because the view may be pooled or show another hex by the time the
        // material arrives. The callback then finds a different Hex and gives the material back
        // under the key it was requested with.
        var (hex, key) = (Hex, TileConfig.MaterialName);
        Resources.SpawnMaterial(
            key,
            material =>
            {
                if (Hex != hex)
                {
                    Resources.DespawnMaterial(key);
                    return;
                }

                heldMaterial = key;
                HexChildView.SetMaterial(material);
            }
        );
    }

    private static InvalidOperationException NotInitialised() => new("The hex view has not been initialised.");
}
