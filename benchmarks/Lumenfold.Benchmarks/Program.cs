/*
 * Runs the measurements named in the arguments, or the whole list when there are none, and prints
 * their rows as a table. The exit code is 0 when the goals are met, 1 when one is missed and 2 for
 * an unknown name. The games share a temporary data folder, which is filled first and deleted even
 * if a measurement throws.
 */
using Lumenfold.Benchmarks;

(string Name, Func<string, IEnumerable<Row>> Measure)[] measurements =
[
    ("start", StartUp.Measure),
    ("frames", SteadyFrames.Measure),
    ("sights", FirstSights.Measure),
    ("try-ons", TryOns.Measure),
    ("memory", Memory.Measure),
    ("sound", _ => DamagedSound.Measure()),
    ("content", _ => ContentBuild.Measure()),
];

if (args.Except(measurements.Select(each => each.Name)).Any())
{
    Console.Error.WriteLine($"The measurements are: {string.Join(", ", measurements.Select(each => each.Name))}.");
    return 2;
}

var data = Directory.CreateTempSubdirectory("lumenfold-benchmark-");
try
{
    var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
    Console.WriteLine($"Release, 540x960, {Environment.ProcessorCount} cores, load average {load} before the start\n");
    Console.WriteLine(Row.Heading);
    Game.FillCaches(data.FullName);
    var isAllMet = true;
    var chosen = measurements.Where(each => args.Length == 0 || args.Contains(each.Name));
    // The sequences are lazy: a measurement runs only as this loop asks for its next row, so rows
    // appear as they are ready.
    foreach (var row in chosen.SelectMany(each => each.Measure(data.FullName)))
    {
        Console.WriteLine(row);
        isAllMet &= row.IsMet;
    }

    return isAllMet ? 0 : 1;
}
finally
{
    data.Delete(recursive: true);
}
