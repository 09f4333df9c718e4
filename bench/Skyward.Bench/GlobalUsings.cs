global using System.Collections;
global using Skyward.Engine;
