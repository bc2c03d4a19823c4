using RoosterRing.Engine.Platform;

// write FOLDER: loads the store (any error line goes to stderr, exit 1), prints "start R" with the round it
// found, then writes round after round, each a full set of values, printing the round after each flush.
// lock FOLDER: takes the data folder lock (the file "writer.lock"), prints its status and holds it until stdin closes.
if (args is not [var mode, var folder])
{
    Console.Error.WriteLine("usage: write|lock FOLDER");
    return 2;
}

if (mode == "lock")
{
    using var held = DataFolderLock.Acquire(folder, "writer.lock");
    Console.WriteLine(held.Status);
    Console.In.ReadToEnd();
    return 0;
}

var errors = new ErrorReporter();
var store = new JsonPreferenceStore(folder, errors);
if (errors.Lines.Count > 0)
{
    Console.Error.WriteLine(string.Join(Environment.NewLine, errors.Lines));
    return 1;
}

var round = store.GetInt(BurstRound.Key);
Console.WriteLine($"start {round}");
while (true)
{
    round++;
    BurstRound.Write(store, round);
    store.Flush();
    if (store.IsFailing)
    {
        Console.Error.WriteLine(string.Join(Environment.NewLine, errors.Lines));
        return 1;
    }

    Console.WriteLine(round);
}
