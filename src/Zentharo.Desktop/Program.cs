using Zentharo.Content;
using Zentharo.Desktop;

return DesktopHost.Run(args, _ => GameLauncher.Launch(ContentLoader.Load()));
