global using System.Collections;
global using System.Numerics;
global using Skyward.Game.Audio;
global using Skyward.Game.Content;
global using Skyward.Game.Content.Environments;
global using Skyward.Game.Content.Hud;
global using Skyward.Game.Content.Props;
global using Skyward.Game.Content.Props.Combat;
global using Skyward.Game.Gameplay;
global using Skyward.Game.Hero;
global using Skyward.Game.Hosting;
global using Skyward.Game.Kits;
global using Skyward.Game.Menus;
global using Skyward.Game.Pilot;
global using Skyward.Game.Services;
global using Skyward.Game.State;
global using Skyward.Game.UI;
global using Skyward.Game.Visuals;

// The engine keeps one current world per process, and the game's session state is class-level.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
