// The game's scripts use only the runtime and a few basics; System.IO stays out so the
// document viewer script can be called File.
global using System;
global using System.Collections.Generic;
global using System.Numerics;
global using SilentTail.Engine;
