namespace Zentharo.Game.UI.Windows;

/// <summary>A window that opens without data. Open it through the <see cref="WindowsManager"/>.</summary>
public interface IWindow
{
    void Open();
}

/// <summary>A window that opens with data. Open it through the <see cref="WindowsManager"/>.</summary>
public interface IWindow<in TData>
{
    void Open(TData data);
}

public interface IWindowsSettings
{
    Node WindowsRoot { get; }

    IAppearanceAnimation GetDefaultAppearanceAnimation(WindowAbstractBase window);
}

/// <summary>A window that is not a popup is there from one frame to the next.</summary>
public sealed record WindowsManagerSettings(Node WindowsRoot) : IWindowsSettings
{
    public IAppearanceAnimation GetDefaultAppearanceAnimation(WindowAbstractBase window) =>
        DefaultAppearanceAnimation.GetScaleAnimation(window.Node, new(0, Ease.InCirc), new(0, Ease.OutCirc));
}
