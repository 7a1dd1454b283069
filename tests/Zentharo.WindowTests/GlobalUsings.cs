global using Zentharo.Engine.Graphics;
global using Zentharo.Engine.Hosting;
global using Zentharo.Engine.Input;
global using Zentharo.Engine.Interface;
global using Zentharo.Engine.Localization;
global using Zentharo.Engine.Scenes;
global using Zentharo.Testing.Driving;
