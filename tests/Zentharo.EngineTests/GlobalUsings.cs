global using Zentharo.Engine.Assets;
global using Zentharo.Engine.Entities;
global using Zentharo.Engine.Graphics;
global using Zentharo.Engine.Hosting;
global using Zentharo.Engine.Input;
global using Zentharo.Engine.Reactive;
global using Zentharo.Engine.Scenes;
global using Zentharo.Engine.Tweening;
