// A second process for the settings store tests: it writes through its own connection so the
// tests can kill it mid-run or race it against the test process.
//   hold DB KEY VALUE         writes KEY as an int and KEY.text as a text, prints "written", then sleeps until killed
//   fill DB PREFIX COUNT KEY...
//                             writes PREFIX0..PREFIX(COUNT-1) = index and "shared" = index, prints "done";
//                             after PREFIX0 it waits until every KEY exists, so it writes the rest
//                             while the writers of those keys write theirs
using Wildkin.Engine.Storage;

var store = new SqliteSettingsStore(args[1], line => Console.Error.WriteLine(line));
switch (args[0])
{
    case "hold":
        var value = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
        store.SetInt(args[2], value);
        store.SetString(args[2] + ".text", args[3]);
        Console.WriteLine("written");
        // Deliberately never disposed: the test kills the process while the connection is open.
        Thread.Sleep(Timeout.Infinite);
        break;
    case "fill":
        var count = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < count; i++)
        {
            store.SetInt(args[2] + i, i);
            store.SetInt("shared", i);
            if (i == 0 && !SpinWait.SpinUntil(() => args[4..].All(store.HasKey), TimeSpan.FromSeconds(60)))
            {
                Console.Error.WriteLine("the other writers never started");
                return 3;
            }
        }

        store.Dispose();
        Console.WriteLine("done");
        break;
    default:
        Console.Error.WriteLine($"unknown command {args[0]}");
        return 2;
}

return 0;
