global using Zentharo.Content.Loading;
global using Zentharo.Desktop.Rendering.Gpu;
global using Zentharo.Engine.Graphics;
global using Zentharo.Engine.Hosting;
global using Zentharo.Engine.Input;
global using Zentharo.Engine.Scenes;
global using Raylib = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
