global using System.Collections;
global using System.Numerics;
global using Skyward.Engine;
global using Skyward.Game.Content;
global using Skyward.Game.Gameplay;
global using Skyward.Game.Hosting;
global using Skyward.Game.Services;
global using Skyward.Game.State;
