namespace Zentharo.Game.UI;

/// <summary>Turns a node the way the camera faces, so that it reads flat on the screen. A world canvas does so itself.</summary>
public sealed class LookAtCamera : Behaviour
{
    /// <summary>Its own node unless set.</summary>
    public Node? Target { get; init; }

    protected override void OnUpdate()
    {
        var target = Target ?? Node;
        if (Camera.Main is { } camera && target.Rotation != camera.Node.Rotation)
            target.Rotation = camera.Node.Rotation;
    }
}
