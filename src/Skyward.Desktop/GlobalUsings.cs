global using System.Numerics;
global using Skyward.Game.Hosting;
global using Skyward.Game.Services;
