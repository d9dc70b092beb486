using Raylib_cs;

// Opens a window the way the game does, draws one frame, says so on standard output and ends:
// the startup benchmark's yardstick. With --headless (no display) it only starts and says so.
if (!args.Contains("--headless"))
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
    Raylib.InitWindow(1280, 720, "bare");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
}
Console.WriteLine("first-frame");
Console.Out.Flush();
if (!args.Contains("--headless")) Raylib.CloseWindow();
