global using Zentharo.Engine.Hosting;
