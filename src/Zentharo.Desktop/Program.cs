using Zentharo.Content;
using Zentharo.Desktop;

return DesktopHost.Run(
    args,
    _ =>
    {
        Scene.Add(new Node("Camera")).Add(new Camera { Background = Color.Hex(0x2FA8DD) });
        GameLauncher.Launch(ContentLoader.Load());
    }
);
