namespace Zentharo.Content.Interface;

public static class Panels
{
    /// <summary>Covers its parent and takes every touch.</summary>
    public static LockPanel AddLockPanel(this IHasRect parent, Color color)
    {
        var button = parent.AddButton("LockPanel", color.A > 0 ? Sprite.White : null, color).Stretch();
        button.SinksIn = false;
        return button.Node.Add(new LockPanel { Button = button });
    }
}
