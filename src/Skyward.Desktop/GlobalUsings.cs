global using System.Numerics;
global using Skyward.Game.Hosting;
