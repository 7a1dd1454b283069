global using Zentharo.Engine.Hosting;
global using Zentharo.Game.App;
global using Zentharo.Game.Foundation;
global using Zentharo.Game.Foundation.Hexes;
global using Zentharo.Game.Foundation.Inventories;
global using Zentharo.Game.Foundation.Json;
global using Zentharo.Game.Foundation.Pooling;
global using Zentharo.Game.World;
