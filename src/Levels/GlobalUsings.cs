global using System.Numerics;
global using SilentTail.Engine;
global using SilentTail.Game;
global using File = System.IO.File;
