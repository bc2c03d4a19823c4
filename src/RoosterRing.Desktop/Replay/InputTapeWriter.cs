using System.Globalization;
using System.Text;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Replay;

/// <summary>Writes a run's input as it happens (--record): the start, then one line per tick with what changed.</summary>
public sealed class InputTapeWriter : IDisposable
{
    private readonly StreamWriter _file;
    private readonly StringBuilder _line = new();
    private TapeScreen? _screen;
    private InputSnapshot _input = InputSnapshot.Empty;
    private long _ticks;

    // The start, written once the first tick comes: by then a first start has chosen its graphics level and
    // kept it in the settings the start records.
    private Func<TapeStart>? _start;

    private InputTapeWriter(StreamWriter file, Func<TapeStart> start)
    {
        _file = file;
        _start = start;
    }

    /// <summary>Creates the file for a recording that starts at <paramref name="start"/>; throws what the file system throws.</summary>
    public static InputTapeWriter Create(string path, TapeStart start) => Create(path, () => start);

    /// <summary>Creates the file now and asks for its start at the first tick; throws what the file system throws.</summary>
    public static InputTapeWriter Create(string path, Func<TapeStart> start)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new InputTapeWriter(new StreamWriter(path, append: false, new UTF8Encoding(false)) { NewLine = "\n" }, start);
    }

    /// <summary>
    /// One tick's surface and input, as the world is about to take it; every 60th tick is led by a check of the
    /// state <paramref name="checks"/> hold now, the state the ticks so far left.
    /// </summary>
    public void Write(TapeScreen screen, InputSnapshot input, StateChecks? checks = null)
    {
        WriteStart();
        if (checks is not null && _ticks > 0 && _ticks % TapeCheck.EveryTicks == 0)
        {
            _file.WriteLine(TapeCheck.Take(checks, _ticks).Line());
        }

        _line.Clear();
        if (_screen != screen)
        {
            _line.Append(CultureInfo.InvariantCulture, $" s={screen.Width},{screen.Height},{(screen.FullScreen ? 1 : 0)}");
            _screen = screen;
        }

        if (!input.Axes.SequenceEqual(_input.Axes))
        {
            _line.Append(" a=").AppendJoin(',', input.Axes.Select(static a => $"{Plain(a.Name)}:{TapeFormat.Number(a.Value)}"));
        }

        if (!input.Buttons.SequenceEqual(_input.Buttons))
        {
            _line.Append(" b=").AppendJoin(',', input.Buttons.Select(static b => $"{Plain(b.Name)}:{(b.Tapped ? 't' : b.Held ? 'h' : '0')}"));
        }

        if (!input.Keys.SequenceEqual(_input.Keys))
        {
            _line.Append(" k=").AppendJoin(',', input.Keys);
        }

        if (input.Pointer != _input.Pointer || input.PointerHeld != _input.PointerHeld)
        {
            _line.Append($" p={TapeFormat.Number(input.Pointer.X)},{TapeFormat.Number(input.Pointer.Y)},{(input.PointerHeld ? 1 : 0)}");
        }

        if (!input.DeviceKeys.SequenceEqual(_input.DeviceKeys))
        {
            _line.Append(" r=").AppendJoin(',', input.DeviceKeys);
        }

        if (!input.DevicePads.SequenceEqual(_input.DevicePads))
        {
            _line.Append(" q=").AppendJoin(',', input.DevicePads);
        }

        if (input.Pads != _input.Pads)
        {
            _line.Append(CultureInfo.InvariantCulture, $" d={input.Pads}");
        }

        if (input.FocusLost)
        {
            _line.Append(" f");
        }

        _input = input;
        _ticks++;
        // Each token was written with its leading space; a tick with none says so with a dash.
        _ = _line.Length == 0 ? _line.Append(TapeFormat.Unchanged) : _line.Remove(0, 1);
        _file.WriteLine(_line);
    }

    /// <summary>Ends the file with its tick count, so that a cut-off file is told apart from a whole one.</summary>
    public void Dispose()
    {
        WriteStart();
        _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{TapeFormat.End} {_ticks}"));
        _file.Dispose();
    }

    private void WriteStart()
    {
        if (_start is null)
        {
            return;
        }

        var start = _start();
        _start = null;
        _file.WriteLine(TapeFormat.Magic);
        _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {start.Seed}"));
        if (start.Scene is { } scene)
        {
            _file.WriteLine($"scene {scene}");
        }

        _file.WriteLine($"ads {AdsModes.NameOf(start.Ads)}");
        _file.WriteLine($"autoplay {(start.Autoplay ? 1 : 0)}");
        _file.WriteLine($"offline {(start.Offline ? 1 : 0)}");
        _file.WriteLine($"prefs {Encoding.UTF8.GetString(PrefsFileFormat.Write(start.Prefs)).ReplaceLineEndings(string.Empty)}");
        _file.WriteLine($"rules {FightRuleNames.NameOf(start.Rules)}");
        if (start.Settings is { } settings)
        {
            _file.WriteLine($"settings {Convert.ToBase64String(settings)}");
        }

        _file.WriteLine(TapeFormat.TicksLine);
    }

    /// <summary>
    /// Refuses names that hold a separator: a button called 'a:b' would be written as 'a:b:h' and
    /// split after the 'a' on reading.
    /// </summary>
    private static string Plain(string name) =>
        TapeFormat.IsPlainName(name) ? name : throw new ArgumentException($"Input name '{name}' cannot be recorded.", nameof(name));
}
