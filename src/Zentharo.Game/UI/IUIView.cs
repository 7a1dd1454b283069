namespace Zentharo.Game.UI;

/// <summary>A part of the interface that outlives maps and follows the client's world.</summary>
public interface IUIView
{
    void SetWorld(EntityWorld world);

    void SetVisibilityPanel(bool isVisible);

    /// <summary>The world is gone. May come before any world was given.</summary>
    void Reset();
}
