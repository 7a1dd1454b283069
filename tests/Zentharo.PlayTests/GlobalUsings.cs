global using Zentharo.Engine.Hosting;
global using Zentharo.Game.App;
global using Zentharo.Game.Foundation.Pooling;
