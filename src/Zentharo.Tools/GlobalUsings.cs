global using Zentharo.Content.Loading;
global using Zentharo.Engine.Graphics;
global using Zentharo.Engine.Hosting;
global using Zentharo.Engine.Input;
