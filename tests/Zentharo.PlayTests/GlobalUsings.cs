global using Zentharo.Engine.Assets;
global using Zentharo.Engine.Hosting;
global using Zentharo.Engine.Scenes;
global using Zentharo.Engine.Tweening;
global using Zentharo.Game.App;
global using Zentharo.Game.Foundation.Pooling;
