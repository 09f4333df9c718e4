global using System.Collections;
global using System.Numerics;
global using Skyward.Game.Audio;
global using Skyward.Game.Content;
global using Skyward.Game.Content.Environments;
global using Skyward.Game.Content.Hud;
global using Skyward.Game.Content.Props;
global using Skyward.Game.Content.Props.Combat;
global using Skyward.Game.Controls;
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

// The game's session state is class-level, shared by every test of the process: tests run one after another
// here, and tests/run runs several test processes side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
