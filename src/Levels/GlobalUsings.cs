global using System.Numerics;
global using SilentTail.Engine;
global using SilentTail.Game;
// The document viewer script wins over System.IO.File in level code.
global using File = SilentTail.Game.File;
