global using Zentharo.Engine.Audio;
global using Zentharo.Engine.Hosting;
global using Zentharo.Game.Foundation.Collections;
