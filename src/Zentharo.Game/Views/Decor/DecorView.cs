namespace Zentharo.Game.Views.Decor;

/// <summary>Scenery: it is placed once and takes no part in play.</summary>
public class DecorView : Behaviour
{
    public void SetAndBindData(Vector3 position, Quaternion rotation, float scale)
    {
        Node.Position = position;
        Node.Rotation = rotation;
        Node.LocalScale = new Vector3(scale);
    }
}
