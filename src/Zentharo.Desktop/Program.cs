using Zentharo.Content;
using Zentharo.Desktop;

// The content is read on a worker while the window opens, which takes about as long; nothing waits on the main
// thread for that worker but the boot itself.
var content = Task.Run(ContentLoader.Load);
return DesktopHost.Run(args, _ => GameLauncher.Launch(content.GetAwaiter().GetResult()));
