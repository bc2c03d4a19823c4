using Raylib_cs;

// A bare Raylib-cs program's start: the game's window flags (multisampling only when asked, as the game asks
// for it only at the levels that use it), the library's own first example as its first frame, then it says so
// on the line the start bench waits for and quits.
var multisampled = args.Contains("--msaa");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(1280, 720, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
if (!args.Contains("--clear-only"))
{
    Raylib.DrawText("Congrats! You created your first window!", 190, 200, 20, Color.LightGray);
}

Raylib.EndDrawing();
Console.WriteLine("First frame shown");
Raylib.CloseWindow();
