using System.Numerics;
using Raylib_cs;

// A bare Raylib-cs program's start: the game's window flags (multisampling only when asked, as the game asks
// for it only at the levels that use it), the library's own first example as its first frame, then it says so
// on the line the start bench waits for and quits. With --font PATH its first frame is what a real game's first
// frame holds at the least: a picture over the whole window and a line of text in a TrueType font.
var multisampled = args.Contains("--msaa");
var fontAt = Array.IndexOf(args, "--font");
var fontPath = fontAt >= 0 && fontAt + 1 < args.Length ? args[fontAt + 1] : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(1280, 720, "bare");
var font = fontPath is null ? (Font?)null : Raylib.LoadFontEx(fontPath, 32, null, 0);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
if (font is { } trueType)
{
    Raylib.DrawRectangleGradientV(0, 0, 1280, 720, Color.SkyBlue, Color.DarkBlue);
    Raylib.DrawTextEx(trueType, "Congrats! You created your first window!", new Vector2(190, 200), 32, 0, Color.White);
}
else if (!args.Contains("--clear-only"))
{
    Raylib.DrawText("Congrats! You created your first window!", 190, 200, 20, Color.LightGray);
}

Raylib.EndDrawing();
Console.WriteLine("First frame shown");
Raylib.CloseWindow();
