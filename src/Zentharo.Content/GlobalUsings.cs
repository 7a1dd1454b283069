global using Zentharo.Engine.Audio;
global using Zentharo.Engine.Hosting;
global using Zentharo.Game.Foundation;
global using Zentharo.Game.Foundation.Collections;
global using Zentharo.Game.Foundation.Hexes;
global using Zentharo.Game.Foundation.Inventories;
global using Zentharo.Game.Foundation.Json;
global using Zentharo.Game.World;
