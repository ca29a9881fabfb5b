using Raylib_cs;

// A bare raylib window: opened as the game opens its own (same size, flags and log level), one
// frame cleared and shown, closed. What the game's first menu frame is measured against.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Silent Tail");
int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1;
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
return 0;
